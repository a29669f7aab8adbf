/*
 * Keeps ground ahead of the camera by rebuilding four mesh objects in a ring. Awake creates the
 * objects and builds twice; after that Update builds whenever the newest strip ends too close to
 * the camera, at most once a frame. Coins are laid out from borderVertices, which holds just the
 * latest strip, so PlaceCoins has to follow its Build directly. Height and spacing settings live
 * in the TerrainGenerator and are reached through the properties at the end.
 */
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;

namespace Mossden.MiniGames.Glimmerchute;

/// <summary>
/// The endless ground: four mesh objects built in turn ahead of the camera, each with its slope coins and
/// a coin pattern above its valley (two patterns ahead of the camera once the bonus has begun).
/// </summary>
public class TerrainManager : Behaviour
{
    public const int ObjectCount = 4;

    public PhysicsMaterial2D physicsMaterial;
    public Material terrainMaterial;
    public CoinManager mCoinManager;
    public MeshTerrain mTerrain;
    public Camera mCamera;
    public Transform mCameraTransform;
    public readonly GameObject[] mTerrainObjects = new GameObject[ObjectCount];
    public int mCurrentTerrainObjectIndex = -1;
    public float mMeshMaxX;
    public bool isBonusMode;
    public int coinCount;
    public int startCount;
    public bool isEndTransition;
    /// <summary>The ground's sorting order: above the strips, below the coins and the slug.</summary>
    public int sortingOrder = 5;

    private Vector2 startPoint;

    /// <summary>Made by the tests to build the ground on a chosen screen; null uses the real screen.</summary>
    public TerrainGenerator generatorOverride;

    protected override void Awake()
    {
        Application.targetFrameRate = 60;
        transform.position = Vector3.Zero;
        mCamera = Camera.main;
        mCameraTransform = mCamera?.transform;
        // The override is read only here, so it has to be set before Awake runs. Without a camera
        // the generator takes its orthographic distances.
        mTerrain = new MeshTerrain(gameObject, generatorOverride ?? new TerrainGenerator(mCamera == null || mCamera.orthographic));
        var tex = terrainMaterial?.mainTexture;
        // Set ahead of the first Build, because DrawMesh divides world x by it for the texture
        // coordinates.
        if (tex != null) mTerrain.textureSize = tex.height / 100;
        for (int i = 0; i < ObjectCount; i++)
        {
            var go = new GameObject("mesh" + i);
            go.transform.SetParent(transform, false);
            go.AddComponent<MeshFilter>();
            var col = go.AddComponent<PolygonCollider2D>();
            col.closedLoop = true;
            col.sharedMaterial = physicsMaterial;
            // No path until a Build fills it; with closedLoop the path's two bottom corners are
            // joined.
            col.pathCount = 0;
            var mr = go.AddComponent<MeshRenderer>();
            mr.sharedMaterial = terrainMaterial;
            mr.sortingOrder = sortingOrder;
            mTerrainObjects[i] = go;
        }
        // On a fresh generator the first build yields a single point at the origin and no
        // triangles, since the next key point lies to the left. The second build starts from that
        // left point, so a screen 1920 wide gives a startPoint of (-19, 0).
        Build();
        Build();
        // Kept now: a build before the level reads it must not move the start onto later ground.
        var pts = mTerrain.borderVertices;
        startPoint = pts.Count > 1 ? pts[1] : Vector2.Zero;
    }

    protected override void Update()
    {
        if (mCamera == null) return;
        // With the camera at x = 30 and a size of 10, a strip is built once finalX is below 50.
        if (mTerrain.finalX < mCameraTransform.position.X + 2f * mCamera.orthographicSize)
        {
            Build();
            // The first two builds made here stay without coins. During the end transition the
            // ground still grows, but coins stop.
            if (startCount < 2) startCount++;
            else if (!isEndTransition) PlaceCoins();
        }
    }

    private void Build()
    {
        // From -1 the index goes 0, 1, 2, 3 and back to 0, so the fifth build overwrites the
        // oldest strip.
        mCurrentTerrainObjectIndex = (mCurrentTerrainObjectIndex + 1) % ObjectCount;
        mMeshMaxX += 35f;
        mTerrain.GenerateMeshWithWidth(mMeshMaxX, mTerrainObjects[mCurrentTerrainObjectIndex].GetComponent<MeshFilter>());
    }

    public float GetMidPoint() => mTerrain.ymid;

    public Vector2 GetStartPoint() => startPoint;

    public void GoBonusMode()
    {
        isBonusMode = true;
        // The generator works one point ahead, so the next point handed out keeps its old height.
        // Each point computed later drops by 1 and lowers minHeight by 1 as well.
        mTerrain.terrainGenerator.deltaIncline = -1f;
    }

    public void PlaceCoins()
    {
        coinCount++;
        if (mCoinManager == null) return;
        if (isBonusMode)
        {
            mCoinManager.PlaceCoins();
            return;
        }
        GenerateCoinLayout(mTerrain.borderVertices, 0);
    }

    /// <summary>
    /// Walks down the surface to the valley, then puts coins one unit above the points around it
    /// and the pattern at the valley point. PlaceCoins has already checked that a coin manager
    /// exists.
    /// </summary>
    public void GenerateCoinLayout(List<Vector2> pts, int index)
    {
        if (pts.Count < 2) return;
        int s = 1;
        float a = pts[1].Y;
        // Equal heights count as downhill, so the walk can cross the repeated key point where two
        // segments meet.
        while (s + 1 < pts.Count && pts[s + 1].Y <= a)
        {
            s++;
            a = pts[s].Y;
        }
        // The walk reached the closing bottom corner, so this strip has no valley and gets no
        // coins.
        if (s + 1 >= pts.Count) return;
        int n = Rand.Range(4, 11);
        for (int i = -10; i < n; i++)
        {
            if (i == 0) continue;
            // With s = 13 and n = 6 the coins go to indices 3 to 12 and 14 to 18; indices outside
            // the list are dropped.
            int k = s + i;
            if (k < 0 || k >= pts.Count) continue;
            PlaceCoinAt(pts[k] + new Vector2(0f, 1f));
        }
        mCoinManager.PlaceCoinPatthern(pts[s]);
    }

    public void PlaceCoinAt(Vector2 point) => mCoinManager?.ActivateCoinAt(point.X, point.Y);

    /// <summary>
    /// These pass straight through to the generator, so they need Awake to have run, and they
    /// affect points computed from then on, not the one already waiting.
    /// </summary>
    public float minDeltaX { get => mTerrain.terrainGenerator.minDeltaX; set => mTerrain.terrainGenerator.minDeltaX = value; }
    public float minDeltaY { get => mTerrain.terrainGenerator.minDeltaY; set => mTerrain.terrainGenerator.minDeltaY = value; }
    public float rangeDeltaX { get => mTerrain.terrainGenerator.rangeDeltaX; set => mTerrain.terrainGenerator.rangeDeltaX = value; }
    public float rangeDeltaY { get => mTerrain.terrainGenerator.rangeDeltaY; set => mTerrain.terrainGenerator.rangeDeltaY = value; }
    public float incline { get => mTerrain.terrainGenerator.deltaIncline; set => mTerrain.terrainGenerator.deltaIncline = value; }

    public void Pause() { }
}
