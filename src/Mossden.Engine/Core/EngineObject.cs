using System.Numerics;
using Mossden.Engine.Platform;

namespace Mossden.Engine.Core;

/// <summary>
/// Base of every engine object (game objects and components). Destroy is deferred to the end of the
/// frame, but the object reads as absent (<see cref="ObjectExtensions.IsAlive"/> false) at once.
/// </summary>
public abstract class EngineObject
{
    private static int nextId;
    private readonly int id = Interlocked.Increment(ref nextId);

    /// <summary>Set by Destroy; the object is gone for the game from that moment.</summary>
    internal bool destroyed;
    /// <summary>OnDestroy has run and the engine has let go of it.</summary>
    internal bool gone;

    public virtual string name { get; set; } = "";

    public int GetInstanceID() => id;

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys at the end of this frame, or after <paramref name="delay"/> scaled seconds. Game objects take their children with them.</summary>
    public static void Destroy(EngineObject obj, float delay = 0f) => Lifecycle.Destroy(obj, delay);

    /// <summary>Destroys at once, running OnDisable/OnDestroy now. For editor-like tools and tests.</summary>
    public static void DestroyImmediate(EngineObject obj) => Lifecycle.DestroyNow(obj);

    /// <summary>Keeps the object's root alive across single-mode scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj) => SceneManager.MakePersistent(obj);

    public static T Instantiate<T>(T original) where T : EngineObject => Cloner.Instantiate(original, null, null, null, false);

    public static T Instantiate<T>(T original, Transform parent, bool worldPositionStays = false) where T : EngineObject =>
        Cloner.Instantiate(original, null, null, parent, worldPositionStays);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : EngineObject =>
        Cloner.Instantiate(original, position, rotation, null, true);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform parent) where T : EngineObject =>
        Cloner.Instantiate(original, position, rotation, parent, true);

    /// <summary>Makes a copy of the template registered at <paramref name="path"/> (see <see cref="Resources.RegisterTemplate"/>); null when unknown.</summary>
    public static GameObject Instantiate(string path) => InstantiatePath(path, null, null, null, false);

    public static GameObject Instantiate(string path, Transform parent, bool worldPositionStays = false) =>
        InstantiatePath(path, null, null, parent, worldPositionStays);

    public static GameObject Instantiate(string path, Vector3 position, Quaternion rotation) =>
        InstantiatePath(path, position, rotation, null, true);

    public static GameObject Instantiate(string path, Vector3 position, Quaternion rotation, Transform parent) =>
        InstantiatePath(path, position, rotation, parent, true);

    private static GameObject InstantiatePath(string path, Vector3? pos, Quaternion? rot, Transform parent, bool stays)
    {
        var template = Resources.Load<GameObject>(path);
        if (template == null)
        {
            Log.Error("[Resources] No template at '" + path + "'");
            return null;
        }
        return Cloner.Instantiate(template, pos, rot, parent, stays);
    }

    /// <summary>First live component of type T on an object in the loaded scenes (active objects unless asked).</summary>
    public static T FindObjectOfType<T>(bool includeInactive = false) where T : class => Lifecycle.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => Lifecycle.FindObjectsOfType<T>(includeInactive);
}
