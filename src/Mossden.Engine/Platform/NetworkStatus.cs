namespace Mossden.Engine.Platform;

/// <summary>What the network verifier knows of the internet access.</summary>
public enum NetworkStatus
{
    Offline,
    PendingVerification,
    Error,
    Mismatch,
    /// <summary>Real internet access was confirmed.</summary>
    Verified,
}
