using System.Globalization;
using System.Text;
using Vexo.Platform.Core;
using Vexo.Platform.Audio;
using Vexo.Platform.Store;

namespace Vexo.Game.Data;

/// <summary>The player's profile: loaded from the settings store whenever its object is enabled, saved by the
/// operations below. The one profile of the run survives every scene change.</summary>
public partial class GAME : Behaviour
{
    /// <summary>The survivor, one per thread: a runtime runs on one thread, and a replay re-raced on a worker has its own.</summary>
    [ThreadStatic]
    public static GAME? instance;

    public UserGameData user = new();

    bool isDuplicate;

    protected override void Awake()
    {
        Runtime.KeepAcrossScenes(SceneObject);
        if (Runtime.CountOf<GAME>() > 1)
        {
            isDuplicate = true;
            Runtime.Destroy(SceneObject);
            return;
        }
        if (instance == null || instance.IsDestroyed) instance = this;
    }

    protected override void OnEnable()
    {
        if (!isDuplicate) RetrieveUserData();
    }

    public void RetrieveUserData()
    {
        var store = Runtime.Get<ISettingsStore>();
        user = new UserGameData();
        var carsOwned = store.GetString(Keys.CarsOwned, "");
        var avatarsOwned = store.GetString(Keys.AvatarsOwned, "");
        user.currentCarId = store.GetInt(Keys.Car, 0);
        user.currentAvatarId = store.GetInt(Keys.Avatar, 0);
        user.coins = store.GetInt(Keys.Coins, 2500);
        user.currentLevelId = store.GetInt(Keys.Level, 0);
        user.isSoundEnabled = store.GetInt(Keys.SoundEnabled, 1) > 0;

        var catalogue = GameData.instance!;
        var carsStored = LoadOwnedList(carsOwned, "car", catalogue.GetCarById, user.carsOwned);
        if (!carsStored) user.carsOwned.Add(catalogue.GetCarById(0)!);
        var avatarsStored = LoadOwnedList(avatarsOwned, "avatar", catalogue.GetAvatarById, user.avatarsOwned);
        if (!avatarsStored) user.avatarsOwned.Add(catalogue.GetAvatarById(0)!);
        user.currentCarId = OwnedOrFirst(user.currentCarId, "car", user.carsOwned.Select(c => c.id).ToList(), catalogue.cars[0].id);
        user.currentAvatarId = OwnedOrFirst(user.currentAvatarId, "avatar", user.avatarsOwned.Select(a => a.id).ToList(), catalogue.avatars[0].id);
        if (user.coins < 0)
        {
            Log.Warning($"The stored coins {user.coins.ToString(CultureInfo.InvariantCulture)} are below zero, where no payout or purchase leaves them; 0 is used instead");
            user.coins = 0;
        }

        // The first run's writes (and every load's) land together.
        store.Batch(() =>
        {
            if (!carsStored) SaveCars();
            if (!avatarsStored) SaveAvatars();
            store.SetInt(Keys.LevelUnlocked(0), 1);
            UpdateSound(user.isSoundEnabled);
        });
    }

    public void SaveCars()
    {
        var encoded = Encode(user.carsOwned.Select(c => c.id));
        Log.Info("Cars owned by the user are " + encoded);
        var store = Runtime.Get<ISettingsStore>();
        store.Batch(() =>
        {
            store.SetString(Keys.CarsOwned, encoded);
            store.SetInt(Keys.Car, user.currentCarId);
        });
    }

    public void SaveAvatars()
    {
        var encoded = Encode(user.avatarsOwned.Select(a => a.id));
        Log.Info("Avatars owned by the user are " + encoded);
        var store = Runtime.Get<ISettingsStore>();
        store.Batch(() =>
        {
            store.SetString(Keys.AvatarsOwned, encoded);
            store.SetInt(Keys.Avatar, user.currentAvatarId);
        });
        Log.Info("Current Avatar id of user is " + user.currentAvatarId.ToString(CultureInfo.InvariantCulture));
    }

    // Coins, unlocks and purchases are progress: they reach the disk durably and are backed up.
    public void SaveUser()
    {
        var store = Runtime.Get<ISettingsStore>();
        store.SaveProgress(() => store.SetInt(Keys.Coins, user.coins));
    }

    public void UpdateSound(bool isSoundEnabled)
    {
        Runtime.Get<ISettingsStore>().SetInt(Keys.SoundEnabled, isSoundEnabled ? 1 : 0);
        user.isSoundEnabled = Runtime.Get<ISettingsStore>().GetInt(Keys.SoundEnabled, 1) > 0;
        Runtime.Get<AudioSystem>().Paused = !user.isSoundEnabled;
    }

    public void UnlockLevel(int levelID)
    {
        var store = Runtime.Get<ISettingsStore>();
        store.SaveProgress(() => store.SetInt(Keys.LevelUnlocked(levelID), 1));
    }

    public void UnlockCar(Car thisCar)
    {
        user.carsOwned.Add(GameData.instance!.GetCarById(thisCar.id)!);
        Runtime.Get<ISettingsStore>().SaveProgress(SaveCars);
    }

    public void UnlockAvatar(UserAvatar thisAvatar)
    {
        user.avatarsOwned.Add(GameData.instance!.GetAvatarById(thisAvatar.id)!);
        Runtime.Get<ISettingsStore>().SaveProgress(SaveAvatars);
    }

    /// <summary>Reads an owned list ("0,3,5,") into <paramref name="owned"/>. A string without a comma counts as
    /// nothing stored: the answer is false and the caller starts the list afresh. A piece that is not an id of the
    /// catalogue can't come from our own saves; it is skipped with a log line and the rest loads.</summary>
    static bool LoadOwnedList<T>(string stored, string kind, Func<int, T?> lookUp, List<T> owned) where T : class
    {
        var pieces = stored.Split(',');
        if (pieces.Length < 2) return false;
        foreach (var piece in pieces)
        {
            if (piece.Length == 0) continue;
            if (!int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
            {
                Log.Warning($"Skipping \"{piece}\" in the stored {kind}s: not a {kind} id");
                continue;
            }
            var record = lookUp(id);
            if (record == null)
            {
                Log.Warning($"Skipping {kind} id {id} in the stored {kind}s: the catalogue has no such {kind}");
                continue;
            }
            owned.Add(record);
        }
        return true;
    }

    /// <summary>A current car or avatar the player doesn't own can't come from our own saves (nor can one the
    /// catalogue doesn't hold): the first owned one stands in, so the showroom and the race use one the player has.
    /// With nothing owned, the catalogue's first stands in for all.</summary>
    static int OwnedOrFirst(int id, string kind, List<int> ownedIds, int firstOfCatalogue)
    {
        if (ownedIds.Contains(id)) return id;
        var standIn = ownedIds.Count > 0 ? ownedIds[0] : firstOfCatalogue;
        if (standIn == id) return id;
        Log.Warning($"The stored current {kind} {id.ToString(CultureInfo.InvariantCulture)} is not one the player owns; {kind} {standIn.ToString(CultureInfo.InvariantCulture)} stands in");
        return standIn;
    }

    static string Encode(IEnumerable<int> ids)
    {
        var text = new StringBuilder();
        foreach (var id in ids) text.Append(id.ToString(CultureInfo.InvariantCulture)).Append(',');
        return text.ToString();
    }
}
