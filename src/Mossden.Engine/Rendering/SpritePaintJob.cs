using Mossden.Engine.Platform;

namespace Mossden.Engine.Rendering;

/// <summary>
/// One picture painted away from the main thread. A worker paints it when it gets to it; the main thread,
/// needing it first, paints it itself if no worker has started, else waits for the worker to finish.
/// Painters are plain pixel code, so running one on a worker is safe; what they report is logged on the main thread.
/// </summary>
internal sealed class SpritePaintJob
{
    private readonly string path;
    private readonly Func<Sprite> paint;
    private int state; // 0 waiting, 1 painting, 2 done
    private Sprite result;
    private Exception error;
    private readonly ManualResetEventSlim done = new(false);

    public SpritePaintJob(string path, Func<Sprite> paint)
    {
        this.path = path;
        this.paint = paint;
    }

    public bool isDone => Volatile.Read(ref state) == 2;

    /// <summary>For a worker: paints unless the main thread got there first.</summary>
    public void Run()
    {
        if (Interlocked.CompareExchange(ref state, 1, 0) == 0) Paint();
    }

    private void Paint()
    {
        try { result = paint(); }
        catch (Exception e) { error = e; }
        Volatile.Write(ref state, 2);
        done.Set();
    }

    /// <summary>The painted sprite (main thread); a failed or empty painting gives the placeholder, logged as a load would.</summary>
    public Sprite Finish()
    {
        if (Interlocked.CompareExchange(ref state, 1, 0) == 0) Paint();
        else done.Wait();
        done.Dispose();
        var s = result;
        if (error != null) Log.Error("[SpriteLibrary] Painter for '" + path + "' failed: " + error.Message);
        if (s == null)
        {
            Log.Warning("[SpriteLibrary] No sprite at '" + path + "', showing a placeholder");
            return SpriteLibrary.MakePlaceholder(path);
        }
        if (s.isPainted && string.IsNullOrEmpty(s.name)) s.name = ResourcePath.LastSegment(path);
        return s;
    }
}
