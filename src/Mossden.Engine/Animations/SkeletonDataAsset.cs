namespace Mossden.Engine.Animations;

/// <summary>A loaded rig with its mix settings, found by resource path through <see cref="RigLibrary"/>.</summary>
public sealed class SkeletonDataAsset
{
    private AnimationStateData _stateData;

    public SkeletonDataAsset(string path, SkeletonData data)
    {
        this.path = path;
        skeletonData = data ?? throw new ArgumentNullException(nameof(data));
    }

    public string path { get; }
    public string name => skeletonData.Name;
    public SkeletonData skeletonData { get; }

    public SkeletonData GetSkeletonData(bool quiet = false) => skeletonData;

    public AnimationStateData GetAnimationStateData() => _stateData ??= new AnimationStateData(skeletonData);

    /// <summary>The rig at a resource path, or null (with a warning) when no rig answers it.</summary>
    public static SkeletonDataAsset Load(string path) => RigLibrary.Load(path);
}
