using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;

namespace Mossden.Core;

/// <summary>
/// Sizes an orthographic camera so the view spans a fixed number of world units (its width upright, its
/// height lying wide) and keeps nine anchor points of the view for placing things at its edges.
/// </summary>
public class CameraFit : Behaviour
{
    public static CameraFit Instance;

    static CameraFit() => GameReset.Register(ResetStatics);

    public float UnitsForWidth = 1f;
    public bool isLandscape;
    public Camera localCam;
    /// <summary>Cleared by the ice slide when its slug transforms; the fit itself does not read it.</summary>
    public bool doCompute = true;

    private float _width;
    private float _height;
    private Vector3 _bl, _bc, _br, _ml, _mc, _mr, _tl, _tc, _tr;

    public float Width => _width;
    public float Height => _height;
    public Vector3 BottomLeft => _bl;
    public Vector3 BottomCenter => _bc;
    public Vector3 BottomRight => _br;
    public Vector3 MiddleLeft => _ml;
    public Vector3 MiddleCenter => _mc;
    public Vector3 MiddleRight => _mr;
    public Vector3 TopLeft => _tl;
    public Vector3 TopCenter => _tc;
    public Vector3 TopRight => _tr;

    protected override void Awake() => StartComputation();

    public void StartComputation() => ComputeResolution();

    /// <summary>The fit itself; <see cref="StartComputation"/> is the way in.</summary>
    public void ComputeResolution()
    {
        try
        {
            localCam = GetComponent<Camera>();
            if (localCam == null || !localCam.orthographic) return;
            float aspect = localCam.aspect;
            localCam.orthographicSize = isLandscape ? UnitsForWidth * 0.5f : UnitsForWidth * (1f / aspect) * 0.5f;
            _height = 2f * localCam.orthographicSize;
            _width = _height * aspect;

            var p = transform.position;
            float x = p.X, y = p.Y, w = _width * 0.5f, h = _height * 0.5f;
            _bl = new Vector3(x - w, y - h, 0f);
            _bc = new Vector3(x, y - h, 0f);
            _br = new Vector3(x + w, y - h, 0f);
            _ml = new Vector3(x - w, y, 0f);
            _mc = new Vector3(x, y, 0f);
            _mr = new Vector3(x + w, y, 0f);
            _tl = new Vector3(x - w, y + h, 0f);
            _tc = new Vector3(x, y + h, 0f);
            _tr = new Vector3(x + w, y + h, 0f);
            Instance = this;
        }
        catch (Exception e)
        {
            Log.Error("[CameraFit] " + name + ": " + e.Message);
        }
    }

    internal static void ResetStatics() => Instance = null;
}
