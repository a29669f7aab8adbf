namespace Mossden.Offers;

/// <summary>One available video handed over by the video network; starting it plays it once.</summary>
public sealed class VideoAd
{
    public const string REWARDED_VIDEO = "REWARDED_VIDEO";

    internal VideoAd(string format, int number)
    {
        this.format = format;
        this.number = number;
    }

    public string format { get; }
    public int number { get; }
    public bool started { get; private set; }

    public void Start()
    {
        if (started) return;
        started = true;
        VideoAdNetwork.Play(this);
    }
}
