using Mossden.Data;
using Mossden.Engine.Core;

namespace Mossden.Tests;

public class NamingTests
{
    /// <summary>A type named like a namespace of ours makes code spell out "Input.Input." to reach it.</summary>
    [Fact]
    public void NoTypeIsNamedLikeOneOfOurNamespaces()
    {
        var assemblies = new[] { typeof(EngineLoop).Assembly, typeof(GameReset).Assembly };
        var types = assemblies.SelectMany(a => a.GetTypes()).Where(t => t.IsPublic).ToList();
        var segments = types.Select(t => t.Namespace).Where(n => n != null).SelectMany(n => n.Split('.')).ToHashSet();
        var clashes = types.Where(t => segments.Contains(t.Name)).Select(t => t.FullName).ToList();
        Assert.True(clashes.Count == 0, "Types named like a namespace: " + string.Join(", ", clashes));
    }
}
