/*
 * Sizes an orthographic camera by the target's height above a smoothed terrain midpoint.
 * MeshRunner calls AdjustCamera while the slug is on the hills, right after placing the camera.
 * For the bonus it calls SetBonusSize and then AdjustToDefault, which turns the height-based
 * sizing off and eases to defaultSize in half a second.
 */
using System.Collections;
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.MiniGames.Glimmerchute;

/// <summary>Widens the follow camera the higher the slug flies over the hills, and eases it to the bonus size.</summary>
public class AdjustableCamera : Behaviour
{
    public const float MinSize = 13.69f;
    public const float MaxSize = 20f;
    public const float BaseSize = 7.68f;

    public Camera localCam;
    public Transform target;
    public float midpoint;
    public float storedSize;
    public float defaultSize;
    public bool canAdjust = true;

    protected override void Start()
    {
        localCam = GetComponent<Camera>();
        if (localCam != null) defaultSize = localCam.orthographicSize;
    }

    public void AdjustCamera(float terrainMid)
    {
        // A midpoint of 0 counts as unset: the first call takes the terrain value whole instead of
        // easing up from 0.
        midpoint = midpoint != 0f ? Mathf.Lerp(midpoint, terrainMid, 3f * Time.deltaTime) : terrainMid;
        float height = target != null ? target.position.Y : 0f;
        // With midpoint 5, height 18 gives size 16, while heights below 15.69 stay at 13.69.
        float size = Math.Clamp(height - 2f - (midpoint - 5f), MinSize, MaxSize);
        storedSize = size;
        if (!canAdjust || localCam == null) return;
        localCam.orthographicSize = size;
        // This adds to the position, so the caller must place the camera afresh before each call
        // or the shift piles up.
        transform.position += new Vector3(size - BaseSize, 0f, 0f);
    }

    public void SetBonusSize(float size) => defaultSize = size;

    public IEnumerator AdjustToDefault()
    {
        canAdjust = false;
        float start = localCam != null ? localCam.orthographicSize : storedSize;
        float timer = 0f;
        while (timer < 0.5f)
        {
            timer += Time.deltaTime;
            float k = Math.Min(1f, timer * 2f);
            // the lerp's last step can miss by a hair; the bonus view is exactly its size
            if (localCam != null) localCam.orthographicSize = k >= 1f ? defaultSize : Mathf.Lerp(start, defaultSize, k);
            yield return null;
        }
    }

    public void SetCameraToLast()
    {
        if (localCam != null) localCam.orthographicSize = storedSize;
    }
}
