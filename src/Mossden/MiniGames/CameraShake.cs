using System.Collections;
using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.MiniGames;

/// <summary>
/// A jitter of the camera: a decaying shake that puts the camera back where it was, or a constant one
/// for a set time that leaves it at its last pose. Both share the intensity and the origin.
/// </summary>
public class CameraShake : Behaviour
{
    public Vector3 originPosition;
    public Quaternion originRotation = Quaternion.Identity;
    public bool shaking;
    public Transform _transform;
    public float shake_decay = 0.002f;
    public float shake_intensity;
    public bool constantShaking;

    // Twenty-five steps of 0.002 from 0.05 leave float dust above zero; it counts as spent.
    private const float Spent = 1e-6f;

    protected override void OnEnable() => _transform = transform;

    protected override void Update()
    {
        if (constantShaking || !shaking) return;
        if (shake_intensity <= Spent)
        {
            shaking = false;
            _transform.localPosition = originPosition;
            _transform.localRotation = originRotation;
            return;
        }
        Jitter(shake_intensity);
        shake_intensity -= shake_decay;
    }

    /// <summary>Starts or restarts a decaying shake; a shake already running keeps its first origin.</summary>
    public void Shake()
    {
        _transform ??= transform;
        if (!shaking)
        {
            originPosition = _transform.localPosition;
            originRotation = _transform.localRotation;
        }
        shaking = true;
        shake_decay = 0.002f;
        shake_intensity = 0.05f;
    }

    /// <summary>Shakes gently for <paramref name="duration"/> seconds; the decaying shake waits meanwhile.</summary>
    public void Shake(float duration)
    {
        _transform ??= transform;
        shake_decay = 0.002f;
        shake_intensity = 0.01f;
        originPosition = _transform.localPosition;
        originRotation = _transform.localRotation;
        constantShaking = true;
        StartCoroutine(ShakeOverTime(duration));
    }

    public IEnumerator ShakeOverTime(float duration)
    {
        float elapsed = 0f;
        while (duration > elapsed)
        {
            elapsed += Time.deltaTime;
            Jitter(shake_intensity);
            yield return null;
        }
        constantShaking = false;
    }

    private void Jitter(float intensity)
    {
        _transform.localPosition = originPosition + Rand.insideUnitSphere * intensity;
        float r = 0.2f * intensity;
        float x = originRotation.X + Rand.Range(-r, r);
        float y = originRotation.Y + Rand.Range(-r, r);
        float z = originRotation.Z + Rand.Range(-r, r);
        float w = originRotation.W + Rand.Range(-r, r);
        _transform.localRotation = new Quaternion(x, y, z, w);
    }
}
