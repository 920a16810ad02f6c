using Vexo.Platform.Audio;
using Vexo.Platform.Core;

namespace Vexo.Game.Services;

/// <summary>Plays the menu theme in the menus. The theme is composed in the background when the menus first open (and
/// not at all when nothing is heard), and starts as soon as it is ready; coming back from a race it takes over at the
/// race music's next bar line.</summary>
public class MenuMusic : Behaviour
{
    public Func<Task<MusicPiece>>? theme;

    MusicPlayer? player;
    Task<MusicPiece>? making;

    protected override void Start()
    {
        player = Runtime.Get<MusicPlayer>();
        if (!player.IsHeard) return;
        player.Duck = 1f;
        making = theme?.Invoke();
    }

    protected override void Update()
    {
        if (player == null || making is not { IsCompletedSuccessfully: true } ready) return;
        player.Play(ready.Result);
        making = null;
    }
}
