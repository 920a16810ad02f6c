using Vexo.Platform.Core;
using Vexo.Platform.Store;

namespace Vexo.Game.Data;

/// <summary>The catalogue: the cars, avatars and levels of the game, built by code when its object is created,
/// and kept for the whole run. Look-ups by id return the catalogue's own records.</summary>
public partial class GameData : Behaviour
{
    /// <summary>The settings key of the app's store page, which both links default to.</summary>
    public const string StorePageKey = "Vexo_StorePageUrl";
    public const string DefaultStorePageUrl = "https://vexoracing.example.com/store";

    /// <summary>The survivor, one per thread: a runtime runs on one thread, and a replay re-raced on a worker has its own.</summary>
    [ThreadStatic]
    public static GameData? instance;

    public List<Car> cars = new();
    public List<UserAvatar> avatars = new();
    public List<Level> levels = new();
    public string? moreGamesLink;
    public string? rateLink;

    protected override void Awake()
    {
        Runtime.KeepAcrossScenes(SceneObject);
        // A later scene's copy must not append the content a second time.
        if (Runtime.CountOf<GameData>() > 1)
        {
            Runtime.Destroy(SceneObject);
            return;
        }
        if (instance == null || instance.IsDestroyed) instance = this;
        var storePage = Runtime.Get<ISettingsStore>().GetString(StorePageKey, DefaultStorePageUrl);
        moreGamesLink ??= storePage;
        rateLink ??= storePage;
        LoadGameData();
    }

    public Car? GetCarById(int id) => cars.Find(c => c.id == id);

    public UserAvatar? GetAvatarById(int id) => avatars.Find(a => a.id == id);

    /// <summary>A new record with the catalogue values of <paramref name="carObj"/> and fresh race fields.</summary>
    public Car CloneCarObject(Car carObj) =>
        new(carObj.id, carObj.carName, carObj.carPrice, carObj.topSpeed, carObj.nitro, carObj.handling, carObj.brakes);

    public void LoadGameData()
    {
        AddDefaultCars();
        AddDefaultAvatars();
        AddDefaultLevels();
    }
}
