/*
 * RetrieveUserData replaces this whole object on every load, so a reference kept across a load
 * goes stale.
 */
namespace Vexo.Game.Data;

public partial class GAME
{
    /// <summary>The player's profile in memory.</summary>
    public class UserGameData
    {
        public int currentAvatarId;
        public int currentCarId;
        public int currentLevelId;
        public List<Car> carsOwned = new();
        public List<UserAvatar> avatarsOwned = new();
        public int coins;
        public bool isSoundEnabled = true;
    }
}
