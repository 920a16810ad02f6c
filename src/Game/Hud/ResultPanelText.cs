using System.Globalization;
using Vexo.Game.Data;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;

namespace Vexo.Game.Hud;

/// <summary>Fills the labels and the picture that the win and loss panels share.</summary>
static class ResultPanelText
{
    /// <summary>Shows the level, the coins paid, the place over the field size, the HUD timer's text as it is now
    /// and the track's thumbnail.</summary>
    public static void Fill(Runtime runtime, Level level, int reward, int place, int cars, RaceUI raceUI,
        Image? imageTrack, TextLabel? textLevelTitle, TextLabel? textReward, TextLabel? textPosition, TextLabel? textTime)
    {
        if (textLevelTitle != null) textLevelTitle.Text = level.title;
        if (textReward != null) textReward.Text = Number(reward);
        if (textPosition != null) textPosition.Text = Number(place) + "/" + Number(cars);
        if (textTime != null) textTime.Text = raceUI.textTimer?.Text ?? "";
        if (imageTrack == null) return;
        imageTrack.Sprite = runtime.Resources.LoadSprite("TrackThumbnails/" + Number(level.trackNumber));
        // Without its picture the image would be a blank white square.
        imageTrack.SceneObject.SetActive(imageTrack.Sprite != null);
    }

    public static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
