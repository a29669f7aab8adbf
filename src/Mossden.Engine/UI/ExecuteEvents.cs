using Mossden.Engine.Core;

namespace Mossden.Engine.UI;

/// <summary>Sends a pointer event to the handlers on an object, or on the first object up its chain that has one.</summary>
public static class ExecuteEvents
{
    // Handlers may send events themselves, so each call takes its own list from a small pool.
    private static readonly Stack<List<Component>> pool = new();

    private static List<Component> Rent() => pool.Count > 0 ? pool.Pop() : new List<Component>(8);

    private static void Return(List<Component> list) { list.Clear(); pool.Push(list); }

    /// <summary>Calls every live handler of type T on the object; true when there was one.</summary>
    public static bool Execute<T>(GameObject target, PointerEventData data, Action<T, PointerEventData> functor) where T : class, IEventSystemHandler
    {
        if (!target.IsAlive() || !target.activeInHierarchy) return false;
        var list = Rent();
        bool any = false;
        try
        {
            target.GetComponents(list);
            foreach (var c in list)
            {
                if (c is not T h || !IsLive(c)) continue;
                any = true;
                try { functor(h, data); }
                catch (Exception e) { Platform.Log.Exception(e); }
            }
        }
        finally { Return(list); }
        return any;
    }

    /// <summary>Sends to the first object from <paramref name="root"/> upwards that handles T; returns it, or null.</summary>
    public static GameObject ExecuteHierarchy<T>(GameObject root, PointerEventData data, Action<T, PointerEventData> functor) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(root);
        if (target == null) return null;
        Execute(target, data, functor);
        return target;
    }

    /// <summary>The first object from <paramref name="root"/> upwards with a live handler of type T.</summary>
    public static GameObject GetEventHandler<T>(GameObject root) where T : class, IEventSystemHandler
    {
        for (var t = root.IsAlive() ? root.transform : null; t != null; t = t.parent)
            if (CanHandle<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    public static bool CanHandle<T>(GameObject go) where T : class, IEventSystemHandler
    {
        var list = Rent();
        try
        {
            go.GetComponents(list);
            foreach (var c in list)
                if (c is T && IsLive(c)) return true;
            return false;
        }
        finally { Return(list); }
    }

    private static bool IsLive(Component c) => c is Behaviour b ? b.isActiveAndEnabled : c.IsAlive();

    public static readonly Action<IPointerDownHandler, PointerEventData> pointerDownHandler = static (h, d) => h.OnPointerDown(d);
    public static readonly Action<IPointerUpHandler, PointerEventData> pointerUpHandler = static (h, d) => h.OnPointerUp(d);
    public static readonly Action<IPointerClickHandler, PointerEventData> pointerClickHandler = static (h, d) => h.OnPointerClick(d);
    public static readonly Action<IPointerEnterHandler, PointerEventData> pointerEnterHandler = static (h, d) => h.OnPointerEnter(d);
    public static readonly Action<IPointerExitHandler, PointerEventData> pointerExitHandler = static (h, d) => h.OnPointerExit(d);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> initializePotentialDrag = static (h, d) => h.OnInitializePotentialDrag(d);
    public static readonly Action<IBeginDragHandler, PointerEventData> beginDragHandler = static (h, d) => h.OnBeginDrag(d);
    public static readonly Action<IDragHandler, PointerEventData> dragHandler = static (h, d) => h.OnDrag(d);
    public static readonly Action<IEndDragHandler, PointerEventData> endDragHandler = static (h, d) => h.OnEndDrag(d);
    public static readonly Action<IDropHandler, PointerEventData> dropHandler = static (h, d) => h.OnDrop(d);
    public static readonly Action<IScrollHandler, PointerEventData> scrollHandler = static (h, d) => h.OnScroll(d);
}
