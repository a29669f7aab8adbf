/*
 * Guards the layering of the game by reading the compiled code of the data layer through
 * reflection. For each type in the Mossden.Data namespace, Reached lists the types its declaration
 * and members mention, BodyTypes walks the IL bytes of each method, and IsAbove decides whether a
 * type belongs to a higher layer. A second test runs the same scan on this class, so a scanner
 * that finds nothing cannot pass unnoticed.
 */
using System.Reflection;
using System.Reflection.Emit;
using Mossden.Data;

namespace Mossden.Tests.Data;

/// <summary>
/// The data layer sits under everything else of the game: nothing in its code (signatures, bodies,
/// lambdas) reaches a type of the layers above it.
/// </summary>
public class LayerTests
{
    /// <summary>
    /// A name covers its own namespace and those below it after a dot, so "Marzel" does not cover
    /// "MarzelDigital" and both are listed.
    /// </summary>
    private static readonly string[] above = ["Mossden.Core", "Mossden.Offers", "Mossden.Rooms", "Mossden.UI", "Mossden.MiniGames", "Mossden.Scenes", "Mossden.Art", "Marzel", "MarzelDigital"];

    /// <summary>
    /// Maps the numeric value of an instruction to its description, which tells BodyTypes how many
    /// operand bytes follow.
    /// </summary>
    private static readonly Dictionary<short, OpCode> opCodes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null))
        .ToDictionary(o => o.Value);

    [Fact]
    public void TheDataLayerReachesNoLayerAboveIt()
    {
        // The set drops repeated findings and keeps the failure message in a stable order.
        var found = new SortedSet<string>();
        foreach (var type in typeof(GameReset).Assembly.GetTypes().Where(t => t.Namespace == "Mossden.Data"))
        foreach (var (member, reached) in Reached(type))
            if (IsAbove(reached)) found.Add(type.Name + "." + member + " uses " + reached.FullName);
        Assert.True(found.Count == 0, "The data layer reaches up: " + string.Join("; ", found));
    }

    [Fact]
    public void TheCheckSeesACallInsideABody()
    {
        var reached = Reached(typeof(LayerTests)).Select(r => r.type).ToList();
        Assert.Contains(typeof(Mossden.Core.AppStartup), reached);
    }

    // Only read by the check above.
    private static void CallsUp() => Mossden.Core.AppStartup.SetupNotification("", "", DateTime.MinValue);

    private static bool IsAbove(Type type)
    {
        // Arrays, by-ref types and pointers are judged by their element, and constructed generics
        // by their arguments too, so a List of arrays of a UI type counts as above.
        if (type.HasElementType) return IsAbove(type.GetElementType());
        if (type.IsGenericType && !type.IsGenericTypeDefinition && type.GetGenericArguments().Any(IsAbove)) return true;
        return above.Any(ns => type.Namespace == ns || (type.Namespace ?? "").StartsWith(ns + "."));
    }

    private static IEnumerable<(string member, Type type)> Reached(Type type)
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        if (type.BaseType != null) yield return ("base", type.BaseType);
        foreach (var i in type.GetInterfaces()) yield return ("interface", i);
        foreach (var f in type.GetFields(all)) yield return (f.Name, f.FieldType);
        // Constructors are included because field initializers run there, the static one among
        // them.
        var methods = type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all));
        foreach (var m in methods)
        {
            if (m is MethodInfo mi) yield return (m.Name, mi.ReturnType);
            foreach (var p in m.GetParameters()) yield return (m.Name, p.ParameterType);
            foreach (var t in BodyTypes(m)) yield return (m.Name, t);
        }
    }

    /// <summary>The declaring types of the fields, methods and types the method's body names.</summary>
    private static IEnumerable<Type> BodyTypes(MethodBase method)
    {
        // Abstract and extern methods have no body and yield nothing.
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) yield break;
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int i = 0;
        while (i < il.Length)
        {
            // Two-byte instructions start with 0xFE: the bytes FE 01 become the short 0xFE01,
            // which is -511, the key used in the table.
            short value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += il[i] == 0xFE ? 2 : 1;
            var op = opCodes[value];
            // The size must be exact, or the next operand byte would be read as an instruction. A
            // switch holds a count and then that many targets, so three targets take 4 + 12 = 16
            // bytes.
            int size = op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, i),
                _ => 4,
            };
            if (op.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok)
            {
                var resolved = Resolve(method.Module, BitConverter.ToInt32(il, i), typeArgs, methodArgs);
                if (resolved != null) yield return resolved;
            }
            i += size;
        }
    }

    private static Type Resolve(Module module, int token, Type[] typeArgs, Type[] methodArgs)
    {
        try
        {
            var member = module.ResolveMember(token, typeArgs, methodArgs);
            // Type is tried first because a nested type also has a DeclaringType, which would name
            // its outer type instead.
            return member as Type ?? member?.DeclaringType;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
