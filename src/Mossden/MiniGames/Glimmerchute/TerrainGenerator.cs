using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.MiniGames.Glimmerchute;

/// <summary>
/// The endless key points of the hills: valleys and crests in turn, 15 to 20 apart and 5 to 10 up or down
/// within the height limits; an incline added to each point also moves the limit on its side.
/// </summary>
public sealed class TerrainGenerator
{
    public float deltaIncline;
    public float minHeight = 3f;
    public float maxHeight = 50f;
    public float minDeltaX, minDeltaY, rangeDeltaX, rangeDeltaY;
    public Vector3 lastValue;
    public float zPositionOfTerrain;
    private IEnumerator<Vector3> mInternalEnumerator;
    private readonly int screenWidth;

    public TerrainGenerator(bool orthographic = true) : this(Screen.width, Screen.height, orthographic) { }

    public TerrainGenerator(int screenWidth, int screenHeight, bool orthographic = true)
    {
        this.screenWidth = screenWidth;
        minDeltaX = screenWidth / 3;
        minDeltaY = screenHeight / 5;
        rangeDeltaX = screenWidth / 6;
        rangeDeltaY = screenHeight / 8;
        lastValue = Vector3.Zero;
        mInternalEnumerator = GetEnumerator();
        if (orthographic)
        {
            minDeltaX = 15f;
            minDeltaY = 5f;
            rangeDeltaX = 5f;
            rangeDeltaY = 5f;
        }
    }

    public IEnumerator<Vector3> GetEnumerator()
    {
        float sign = -1f, x = 0f, y = 0f;
        yield return new Vector3(-(screenWidth / 100), 0f, zPositionOfTerrain);
        while (true)
        {
            x += Rand.Range(minDeltaX, minDeltaX + rangeDeltaX);
            float dy = Rand.Range(minDeltaY, minDeltaY + rangeDeltaY);
            y = Math.Clamp(y + dy * sign, minHeight, maxHeight) + deltaIncline;
            if (deltaIncline > 0f) maxHeight += deltaIncline;
            else if (deltaIncline < 0f) minHeight += deltaIncline;
            sign = -sign;
            yield return new Vector3(x, y, zPositionOfTerrain);
        }
    }

    /// <summary>The running sequence's current value (kept as the last one), then one step on.</summary>
    public Vector3 nextValue
    {
        get
        {
            // Before its first step the sequence's current value is the origin.
            lastValue = started ? mInternalEnumerator.Current : Vector3.Zero;
            started = true;
            mInternalEnumerator.MoveNext();
            return lastValue;
        }
    }

    private bool started;

    public Vector3 GetNextValue() => nextValue;

    public Vector3 GetLastValue() => lastValue;
}
