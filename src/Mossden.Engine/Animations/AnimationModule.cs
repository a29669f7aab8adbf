using System.Runtime.CompilerServices;
using Mossden.Engine.Platform;

namespace Mossden.Engine.Animations;

/// <summary>Makes rigs loadable through <see cref="Resources"/> as soon as the engine assembly loads.</summary>
internal static class AnimationModule
{
    [ModuleInitializer]
    internal static void Init() => Resources.RegisterLoader(RigLibrary.LoadQuiet);
}
