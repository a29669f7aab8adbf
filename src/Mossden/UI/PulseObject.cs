/*
 * Steps the object's scale by 0.01 a frame and turns round at either limit, so with an amount of
 * 0.25 one full sweep takes about 50 frames.
 */
using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.UI;

/// <summary>Makes its object breathe: the scale swings between 1 - amount and 1 + amount.</summary>
public class PulseObject : Behaviour
{
    public float scaleAmount = 0.25f;
    public bool pulseUp = true;
    public Vector2 _scale;

    protected override void Start() => _scale = new Vector2(transform.localScale.X, transform.localScale.Y);

    protected override void Update()
    {
        if (pulseUp)
        {
            _scale += new Vector2(0.01f);
            // Only X is tested; the clamp gives both axes the limit, so an uneven starting scale
            // becomes even at the first turn.
            if (_scale.X > 1f + scaleAmount)
            {
                _scale = new Vector2(1f + scaleAmount);
                pulseUp = false;
            }
        }
        else
        {
            _scale -= new Vector2(0.01f);
            if (_scale.X < 1f - scaleAmount)
            {
                _scale = new Vector2(1f - scaleAmount);
                pulseUp = true;
            }
        }
        transform.localScale = new Vector3(_scale.X, _scale.Y, 0f);
    }
}
