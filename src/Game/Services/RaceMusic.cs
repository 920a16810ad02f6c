using Vexo.Game.Hud;
using Vexo.Platform.Audio;
using Vexo.Platform.Core;

namespace Vexo.Game.Services;

/// <summary>The music of a race: the countdown's bed under the start lights, ducked under their beeps; the race's
/// piece from the release; the final lap's lift as the player starts the last lap; a sting for a win or a loss on the
/// result, and after it the menu theme. Music composed late joins at the stage the race has reached.</summary>
public class RaceMusic : Behaviour
{
    /// <summary>The share of its loudness the music keeps under the start lights' beeps.</summary>
    const float UnderTheBeeps = 0.4f;

    public RaceUI? raceUI;
    public FinalLapBanner? finalLap;
    public Func<Task<RaceSoundtrack>>? soundtrack;
    public Func<Task<MusicPiece>>? afterwards;

    enum Stage { Countdown, Race, FinalLap, Result, Afterwards }

    MusicPlayer? player;
    Task<RaceSoundtrack>? making;
    Task<MusicPiece>? theme;
    Stage? reached;

    protected override void Start()
    {
        player = Runtime.Get<MusicPlayer>();
        if (!player.IsHeard) return;
        // The menu's music ends as the race comes in, whether or not the race's own is ready.
        player.Stop();
        player.Duck = UnderTheBeeps;
        making = soundtrack?.Invoke();
    }

    protected override void Update()
    {
        if (player == null || making is not { IsCompletedSuccessfully: true } || raceUI == null) return;
        var stage = StageNow();
        if (stage == reached) return;
        if (stage == Stage.Afterwards && (player.IsSounding || theme is not { IsCompletedSuccessfully: true })) return;
        Enter(stage, making.Result);
    }

    Stage StageNow()
    {
        if (raceUI!.playerFinished || raceUI.wonPanel is { ActiveSelf: true } || raceUI.lostPanel is { ActiveSelf: true })
            return reached >= Stage.Result ? Stage.Afterwards : Stage.Result;
        if (raceUI.startLights is { ActiveSelf: true }) return Stage.Countdown;
        return finalLap is { IsShowing: true } || reached == Stage.FinalLap ? Stage.FinalLap : Stage.Race;
    }

    void Enter(Stage stage, RaceSoundtrack music)
    {
        reached = stage;
        var p = player!;
        if (stage != Stage.Countdown) p.Duck = 1f;
        switch (stage)
        {
            case Stage.Countdown: p.PlaySting(music.Countdown); break;
            case Stage.Race: p.Play(music.Race); break;
            case Stage.FinalLap: p.Play(music.FinalLap); break;
            case Stage.Result:
                p.PlaySting(raceUI!.lostPanel is { ActiveSelf: true } ? music.Loss : music.Win);
                theme = afterwards?.Invoke();
                break;
            case Stage.Afterwards: p.Play(theme!.Result); break;
        }
    }
}
