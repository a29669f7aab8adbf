/*
 * Guards the rule that class-level state in the game assembly returns to its starting value when
 * the engine restarts. The first test finds the static fields by reflection, records a text for
 * each, changes them, restarts through a TestHost and compares the texts. Change and its helpers
 * make up the new values, while Describe decides what counts as a difference. The second test
 * counts how often GameReset runs a registered reset.
 */
using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Mossden.Data;
using Mossden.Engine.Backends;

namespace Mossden.Tests.Data;

/// <summary>
/// Every class-level field of the game is changed, the engine restarts, and each must read as at
/// process start again: a static nobody resets fails here with its type and field named.
/// </summary>
[Collection("Engine")]
public class GameResetTests
{
    /// <summary>
    /// Namespaces whose statics are meant to outlive a run: the painters and sound makers registered
    /// with the engine's libraries, which keep them across restarts too.
    /// </summary>
    private static readonly string[] processWide = ["Mossden.Art"];

    [Fact]
    public void EveryGameTypesClassLevelStateIsBackAfterAnEngineRestart()
    {
        // Types touched by earlier tests are brought back first; the rest still hold their initial values.
        RestartEngine();
        var fields = StatefulFields().ToList();
        Assert.NotEmpty(fields);
        // Static constructors run before the snapshot because they set initial values and register
        // resets. RunClassConstructor does nothing for a type that is already initialised.
        foreach (var type in fields.Select(f => f.DeclaringType).Distinct())
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        // Text is kept instead of the value because collections are changed in place: a stored
        // reference would show the new content on both sides.
        var before = fields.ToDictionary(f => f, Describe);

        var unchangeable = new List<string>();
        foreach (var field in fields)
            if (!Change(field)) unchangeable.Add(Name(field));
        // This check and the next stop the test from passing emptily, since a field that never
        // changed could not reveal a missing reset.
        Assert.True(unchangeable.Count == 0, "The check can't change " + string.Join(", ", unchangeable));
        var unchanged = fields.Where(f => Describe(f) == before[f]).Select(Name).ToList();
        Assert.True(unchanged.Count == 0, "The check didn't change " + string.Join(", ", unchanged));

        RestartEngine();

        // An int that started at 0 was set to 7; if it still reads 7 here, it is listed with "(7,
        // was 0)".
        var leaks = fields.Where(f => Describe(f) != before[f])
            .Select(f => Name(f) + " (" + Describe(f) + ", was " + before[f] + ")").ToList();
        Assert.True(leaks.Count == 0,
            "Class-level state survives an engine restart: " + string.Join("; ", leaks) +
            ". Give the type a static constructor that registers its reset: static Foo() => GameReset.Register(() => ...).");
    }

    [Fact]
    public void ATypeRegistersItsResetOnceHoweverOftenTheEngineRestarts()
    {
        int calls = 0;
        Action reset = () => calls++;
        // The second registration must be ignored; if both counted, one restart would give four
        // calls instead of two.
        GameReset.Register(reset);
        GameReset.Register(reset);
        RestartEngine();
        // Start and shutdown each reset once.
        Assert.Equal(2, calls);
        // Unregistering also keeps this closure from running in later tests, as GameReset is
        // shared by them.
        GameReset.Unregister(reset);
        RestartEngine();
        Assert.Equal(2, calls);
    }

    private static void RestartEngine()
    {
        // The using declaration disposes the host as the method returns, so one call covers a full
        // start and shutdown.
        using var host = TestHost.Start();
    }

    /// <summary>Static fields that can hold state between runs: not constants, not read-only tables or objects.</summary>
    private static IEnumerable<FieldInfo> StatefulFields()
    {
        var assembly = typeof(GameReset).Assembly;
        foreach (var type in assembly.GetTypes())
        {
            // An open generic type has no static values to read until its type arguments are
            // known.
            if (type.IsGenericTypeDefinition || type.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
            if (type.Name.StartsWith('<') || type == typeof(GameReset)) continue;
            // The added dot limits the match to real child namespaces: Mossden.Art.Some is
            // skipped, Mossden.Artwork is not.
            if (processWide.Any(ns => type.Namespace == ns || (type.Namespace ?? "").StartsWith(ns + "."))) continue;
            // NonPublic also brings in the hidden backing fields of static auto-properties and
            // events.
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral) continue;
                // A read-only field can't be reassigned, but a collection in it can still gain
                // entries, so those stay in the check.
                if (field.IsInitOnly && !IsMutableCollection(field.FieldType)) continue;
                yield return field;
            }
        }
    }

    /// <summary>Collections that can change in place; read-only views, frozen sets and arrays are tables.</summary>
    private static bool IsMutableCollection(Type type) =>
        !type.IsArray && type.IsClass && (typeof(IList).IsAssignableFrom(type) || typeof(IDictionary).IsAssignableFrom(type) ||
            CollectionAdd(type) != null);

    /// <summary>
    /// Finds types such as HashSet&lt;T&gt;, which implement ICollection&lt;T&gt; but neither IList
    /// nor IDictionary; null when there is no such interface.
    /// </summary>
    private static MethodInfo CollectionAdd(Type type)
    {
        var collection = type.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>));
        return collection?.GetMethod("Add");
    }

    private static string Name(FieldInfo f) => f.DeclaringType.FullName + "." + f.Name;

    /// <summary>
    /// Collections are told apart by type and count, other objects by type name alone, so a reset
    /// that builds a fresh empty list matches the one before it.
    /// </summary>
    private static string Describe(FieldInfo field)
    {
        var value = field.GetValue(null);
        switch (value)
        {
            case null: return "null";
            case string s: return "\"" + s + "\"";
            case Delegate d:
                // The target's hash tells handlers on different instances apart. It is left out
                // for compiler-generated closures, so a reset that attaches the same lambda again
                // still matches.
                return string.Join("+", d.GetInvocationList().Select(x => x.Method.DeclaringType?.Name + "." + x.Method.Name +
                    (x.Target == null || x.Target.GetType().IsDefined(typeof(CompilerGeneratedAttribute), false) ? "" : "@" + RuntimeHelpers.GetHashCode(x.Target))));
            case ICollection c: return value.GetType().Name + "[" + c.Count + "]";
        }
        var type = value.GetType();
        if (type.IsValueType) return value.ToString();
        // Covers collections without the non-generic ICollection, whose Count is reachable only by
        // reflection here.
        var count = type.GetProperty("Count");
        if (count != null && count.PropertyType == typeof(int)) return type.Name + "[" + count.GetValue(value) + "]";
        return "a " + type.Name;
    }

    /// <summary>Puts another value in the field (or another entry in its collection); false when it can't.</summary>
    private static bool Change(FieldInfo field)
    {
        var type = field.FieldType;
        var value = field.GetValue(null);
        if (field.IsInitOnly) return AddEntry(value);
        // Branches go from specific to general: enums must be caught before other value types are
        // refused. A null string becomes "~changed", a delegate switches between null and a no-op,
        // and an object that takes no entry is replaced by null.
        object changed;
        if (type == typeof(bool)) changed = !(bool)value;
        else if (type == typeof(int)) changed = (int)value + 7;
        else if (type == typeof(long)) changed = (long)value + 7;
        else if (type == typeof(float)) changed = (float)value + 7.5f;
        else if (type == typeof(double)) changed = (double)value + 7.5;
        else if (type == typeof(string)) changed = (string)value + "~changed";
        else if (type == typeof(DateTime)) changed = ((DateTime)value).AddDays(3);
        else if (type.IsEnum) changed = Enum.ToObject(type, Convert.ToInt64(value) + 1);
        else if (typeof(Delegate).IsAssignableFrom(type)) changed = value == null ? NoOp(type) : null;
        else if (type.IsValueType) return false;
        else if (value != null) changed = AddEntry(value) ? value : null;
        else if (type.IsAbstract || type.IsInterface) return false;
        else changed = RuntimeHelpers.GetUninitializedObject(type);
        field.SetValue(null, changed);
        return true;
    }

    private static bool AddEntry(object collection)
    {
        switch (collection)
        {
            case IDictionary d:
                var args = collection.GetType().GetGenericArguments();
                if (args.Length != 2) return false;
                // The indexer overwrites an existing key instead of throwing. If an int-keyed
                // dictionary already holds 0, its count stays the same and the caller lists the
                // field as unchanged.
                d[Sample(args[0])] = Sample(args[1]);
                return true;
            case IList l:
                var arg = collection.GetType().GetGenericArguments().FirstOrDefault() ?? typeof(object);
                l.Add(Sample(arg));
                return true;
        }
        var add = CollectionAdd(collection.GetType());
        if (add == null) return false;
        add.Invoke(collection, [Sample(add.GetParameters()[0].ParameterType)]);
        return true;
    }

    /// <summary>
    /// Reference types get a bare object whose constructor never ran, which is enough where only
    /// the count is read.
    /// </summary>
    private static object Sample(Type type)
    {
        if (type == typeof(string)) return "~changed";
        if (type.IsEnum) return Enum.GetValues(type).GetValue(0);
        if (type.IsValueType) return Activator.CreateInstance(type);
        if (typeof(Delegate).IsAssignableFrom(type)) return NoOp(type);
        return RuntimeHelpers.GetUninitializedObject(type);
    }

    /// <summary>
    /// Compiles a lambda with the delegate's own parameters and a body that yields the return
    /// type's default, so it fits void and value-returning signatures alike.
    /// </summary>
    private static Delegate NoOp(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke");
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
        return Expression.Lambda(delegateType, Expression.Default(invoke.ReturnType), parameters).Compile();
    }
}
