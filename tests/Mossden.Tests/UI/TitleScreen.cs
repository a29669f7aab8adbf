using System.Numerics;
using Mossden.Core;
using Mossden.Engine.Core;
using Mossden.Engine.UI;
using Mossden.Tests.Core;
using Mossden.UI;

namespace Mossden.Tests.UI;

/// <summary>A started game settled on the title screen, with taps on its buttons by object name.</summary>
internal sealed class TitleScreen : IDisposable
{
    public readonly GameHost game;

    public TitleScreen(string dataDir = null)
    {
        game = new GameHost(dataDir: dataDir);
        game.host.LoadScene(0);
        game.StepUntilShown("CoverScene", 3000);
    }

    public CoverController cover => game.host.FindObjectOfType<CoverController>();
    public SoundManager sound => SoundManager.instance;

    /// <summary>The one-shots playing now on the effects source.</summary>
    public int shots => sound.sfxSource.oneShotCount;

    /// <summary>The object of that name; "A/B" is the B inside A.</summary>
    public GameObject Find(string path)
    {
        var parts = path.Split('/');
        var go = FindIn(SceneManager.GetActiveScene(), parts[0]) ?? FindAnywhere(parts[0]);
        for (int i = 1; i < parts.Length && go != null; i++) go = Search(go.transform, parts[i])?.gameObject;
        return go;
    }

    private static GameObject FindIn(Scene scene, string name)
    {
        if (scene == null) return null;
        foreach (var root in scene.GetRootGameObjects())
        {
            var hit = Search(root.transform, name);
            if (hit != null) return hit.gameObject;
        }
        return null;
    }

    private static GameObject FindAnywhere(string name)
    {
        var gate = ChildGateTop.Instance;
        var hit = gate != null ? Search(gate.transform, name) : null;
        return hit != null ? hit.gameObject : GameObject.Find(name);
    }

    private static Transform Search(Transform t, string name)
    {
        if (t.gameObject.name == name) return t;
        for (int i = 0; i < t.childCount; i++)
        {
            var hit = Search(t.GetChild(i), name);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The screen point at the middle of a UI object (screen-space canvases use screen pixels).</summary>
    public static Vector2 Centre(GameObject go)
    {
        var corners = new Vector3[4];
        ((RectTransform)go.transform).GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    /// <summary>Taps the middle of the named object, as a finger would.</summary>
    public void Tap(string name)
    {
        var go = Find(name);
        Assert.True(go != null, "no object named " + name);
        game.host.Tap(Centre(go));
    }

    public void Dispose() => game.Dispose();
}
