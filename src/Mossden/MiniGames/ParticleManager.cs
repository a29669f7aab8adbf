using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.MiniGames;

/// <summary>
/// A pool of effect objects replayed where something breaks and carried along with the scrolling world.
/// Twenty are made when the manager starts; more only when more play at once. They are never destroyed here.
/// </summary>
public class ParticleManager : Behaviour
{
    public const int PoolSize = 20;

    public GameObject particlePrefab;
    public List<GameObject> mActiveParticles;
    /// <summary>Idle effects, the one idle longest first.</summary>
    public List<GameObject> mInactiveParticles;

    protected override void Start() => CreateDefaultParticles();

    public void CreateDefaultParticles()
    {
        mActiveParticles = new List<GameObject>(PoolSize);
        mInactiveParticles = new List<GameObject>(PoolSize);
        if (particlePrefab == null) return;
        for (int i = 0; i < PoolSize; i++)
        {
            var go = Instantiate(particlePrefab, Vector3.Zero, Quaternion.Identity);
            go.transform.SetParent(transform, true);
            System(go)?.Stop();
            mInactiveParticles.Add(go);
        }
    }

    /// <summary>Plays one effect at a world position.</summary>
    public void CreateParticle(Vector3 position)
    {
        if (mActiveParticles == null) CreateDefaultParticles();
        GameObject go;
        if (mInactiveParticles.Count > 0)
        {
            go = mInactiveParticles[0];
            go.transform.position = position;
            System(go)?.Play();
            mActiveParticles.Add(go);
            mInactiveParticles.RemoveAt(0);
            return;
        }
        if (particlePrefab == null) return;
        go = Instantiate(particlePrefab, position, Quaternion.Identity);
        go.transform.SetParent(transform, true);
        System(go)?.Play();
        mActiveParticles.Add(go);
    }

    /// <summary>Retires finished effects, then moves the playing ones by the distance the world moved.</summary>
    public void UpdateParticles(Vector3 offset)
    {
        if (mActiveParticles == null) return;
        for (int i = mActiveParticles.Count - 1; i >= 0; i--)
        {
            var go = mActiveParticles[i];
            var ps = System(go);
            if (ps != null && ps.IsAlive(true)) continue;
            ps?.Stop();
            mInactiveParticles.Add(go);
            mActiveParticles.RemoveAt(i);
        }
        foreach (var go in mActiveParticles) go.transform.position += offset;
    }

    private static ParticleSystem System(GameObject go) => go.IsAlive() ? go.GetComponent<ParticleSystem>() : null;
}
