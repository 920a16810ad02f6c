namespace Vexo.Platform.GameService;

/// <summary>Whether a best time is borne out by the race behind it.</summary>
public enum TimeProof
{
    /// <summary>Not known yet: the check is under way.</summary>
    Checking,
    /// <summary>The race behind it, raced again, finishes at that time.</summary>
    Verified,
    /// <summary>Nothing bears it out: no race behind it, or one that finishes otherwise.</summary>
    Unverified,
}
