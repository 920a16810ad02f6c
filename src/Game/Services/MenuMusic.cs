using Vexo.Platform.Audio;
using Vexo.Platform.Core;

namespace Vexo.Game.Services;

/// <summary>Plays the menu theme in the menus. The theme is composed in the background once the menus' first frame is
/// drawn (and not at all when nothing is heard), and starts as soon as it is ready; coming back from a race it takes
/// over at the race music's next bar line.</summary>
public class MenuMusic : Behaviour
{
    public Func<Task<MusicPiece>>? theme;

    MusicPlayer? player;
    Task<MusicPiece>? making;
    long firstFrame = -1;

    protected override void Start()
    {
        player = Runtime.Get<MusicPlayer>();
        if (!player.IsHeard) player = null;
        else player.Duck = 1f;
        firstFrame = Time.FrameCount;
    }

    protected override void Update()
    {
        // The first frame is drawn after this frame's hooks: the composing waits for the next one.
        if (player == null || Time.FrameCount == firstFrame) return;
        making ??= theme?.Invoke();
        if (making is not { IsCompletedSuccessfully: true } ready) return;
        player.Play(ready.Result);
        player = null;
    }
}
