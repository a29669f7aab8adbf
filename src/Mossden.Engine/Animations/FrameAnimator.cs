using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Engine.Animations;

/// <summary>
/// Plays sprite frames on the object's <see cref="SpriteRenderer"/> at <see cref="frameRate"/> times a signed
/// <see cref="speed"/>: 0 pauses, negative plays backwards. Without <see cref="loop"/> it rests on the first or
/// last frame when it gets there.
/// </summary>
public class FrameAnimator : Behaviour
{
    private float _position; // in frames
    private int _shown = -1;

    public Sprite[] frames = [];
    /// <summary>Frames per second at speed 1.</summary>
    public float frameRate = 12f;
    public float speed = 1f;
    public bool loop;
    public bool unscaledTime;
    /// <summary>Where the frames are shown; the object's own sprite renderer when not set.</summary>
    public SpriteRenderer target;

    public int frameCount => frames?.Length ?? 0;

    public int currentFrame
    {
        get => frameCount == 0 ? -1 : Math.Clamp((int)MathF.Floor(_position), 0, frameCount - 1);
        set { _position = frameCount == 0 ? 0 : Math.Clamp(value, 0, frameCount - 1); Show(); }
    }

    public Sprite currentSprite => frameCount == 0 ? null : frames[currentFrame];

    /// <summary>The name of the sprite shown; "" when there are no frames.</summary>
    public string currentSpriteName => currentSprite?.name ?? "";

    /// <summary>0 on the first frame, 1 on the last.</summary>
    public float normalizedTime => frameCount <= 1 ? 0f : currentFrame / (float)(frameCount - 1);

    /// <summary>True when a non-looping animation rests on the frame it was heading for.</summary>
    public bool atEnd => !loop && frameCount > 0 &&
                         ((speed > 0f && currentFrame == frameCount - 1) || (speed < 0f && currentFrame == 0));

    /// <summary>Kept for scenes that switch recording on and off around playback; it has no effect here.</summary>
    public void StartRecording(int frameLimit) { }

    public void StopRecording() { }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        _shown = -1;
    }

    protected internal override void Awake() => Show();

    protected internal override void Update() => Step(unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    /// <summary>Advances by a time (the frame loop calls this every frame).</summary>
    public void Step(float dt)
    {
        int n = frameCount;
        if (n == 0 || speed == 0f || dt <= 0f) { Show(); return; }
        _position += dt * frameRate * speed;
        if (loop)
        {
            _position %= n;
            if (_position < 0f) _position += n;
        }
        else
        {
            // the last frame's slot starts at n - 1: rest there rather than run past it
            _position = Math.Clamp(_position, 0f, n - 1);
        }
        Show();
    }

    private void Show()
    {
        int f = currentFrame;
        if (f < 0) return;
        if (!target.IsAlive()) target = GetComponent<SpriteRenderer>();
        if (target == null) return;
        if (f != _shown || target.sprite != frames[f])
        {
            target.sprite = frames[f];
            _shown = f;
        }
    }
}
