using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Platform.GameService;

/// <summary>The leaderboard rows' proof lines: each says whether its time is verified, and is written again whenever
/// the answers change, as checks running off the game thread come in.</summary>
sealed class ProofLabels(ITimeProofs proofs) : Behaviour
{
    public const string Verified = "VERIFIED", Unverified = "UNVERIFIED", Checking = "CHECKING...";
    static readonly Color VerifiedColor = new(96, 214, 120), UnverifiedColor = new(170, 182, 210), CheckingColor = new(120, 132, 160);

    readonly List<(TextLabel Label, int Level, int Milliseconds)> rows = new();
    int shownVersion = -1;

    protected override void Update()
    {
        var version = proofs.Version;
        if (version == shownVersion) return;
        shownVersion = version;
        foreach (var (label, level, ms) in rows) Show(label, proofs.Of(level, ms));
    }

    public void Add(TextLabel label, int level, int milliseconds)
    {
        rows.Add((label, level, milliseconds));
        Show(label, proofs.Of(level, milliseconds));
    }

    static void Show(TextLabel label, TimeProof proof)
    {
        (label.Text, label.Color) = proof switch
        {
            TimeProof.Verified => (Verified, VerifiedColor),
            TimeProof.Unverified => (Unverified, UnverifiedColor),
            _ => (Checking, CheckingColor),
        };
    }
}
