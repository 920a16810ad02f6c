using System.Globalization;
using System.Numerics;
using Vexo.Game.Data;
using Vexo.Platform.Core;
using Vexo.Platform.Store;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Game.Menu;

/// <summary>The avatar panel: one item per avatar, each owned, locked with its price, or current; a tap selects an
/// owned avatar or, once the player confirms, buys a locked one, and a highlight slides onto the current avatar's item.</summary>
public class UI_AvatarSelection : Behaviour
{
    public const string ItemTag = "AvatarItem";
    const string StatusPath = "Image_Status";
    const string PricePath = "Image_Status/Text_Price";

    /// <summary>The share of the remaining way the highlight covers each frame, and where it counts as arrived.</summary>
    const float SlideFactor = 0.15f;
    const float ArrivalDistance = 0.05f;

    public SceneObject? itemAvatar;
    public Sprite? imageAvatarSelected;
    public Sprite? imageAvatarLocked;
    public SceneObject? imageSelected;
    public Vector3 vTarget;

    bool isMoving;

    protected override void OnEnable() => RefreshAvatars();

    protected override void Update()
    {
        if (!isMoving || imageSelected == null) return;
        var t = imageSelected.Transform;
        t.Position = Slerp(t.Position, vTarget, SlideFactor);
        if (Vector3.Distance(t.Position, vTarget) >= ArrivalDistance) return;
        isMoving = false;
        var item = ItemOf(GAME.instance!.user.currentAvatarId);
        if (item == null) return;
        imageSelected.SetParent(item, keepWorldPose: false);
        t.LocalPosition = Vector3.Zero;
    }

    /// <summary>Bound to every item's button, with the item itself, which is named by its avatar's id.</summary>
    public void SelectAvatar(SceneObject item)
    {
        var profile = GAME.instance!;
        var user = profile.user;
        ItemOf(user.currentAvatarId)?.Find(StatusPath)?.SetActive(false);
        if (!int.TryParse(item.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var iid)) return;
        var owned = user.avatarsOwned.Find(a => a.id == iid);
        if (owned != null)
        {
            user.currentAvatarId = owned.id;
            profile.SaveAvatars();
            StartTask("SelectAvatarObject", SelectAvatarObject());
            return;
        }
        var avatar = GameData.instance!.GetAvatarById(iid);
        if (avatar == null || !CanPay(avatar)) return;
        PurchaseFeedback.Confirm(Runtime, "BUY AVATAR", PurchaseFeedback.ThisAvatar, avatar.avatarPrice, () => BuyAvatar(avatar));
    }

    /// <summary>Takes the price and makes the avatar owned and current, in one write.</summary>
    public void BuyAvatar(UserAvatar avatar)
    {
        var profile = GAME.instance!;
        var user = profile.user;
        if (user.avatarsOwned.Exists(a => a.id == avatar.id) || !CanPay(avatar)) return;
        // The avatar and its price land together: a purchase cut short leaves neither.
        Runtime.Get<ISettingsStore>().SaveProgress(() =>
        {
            profile.UnlockAvatar(avatar);
            user.currentAvatarId = avatar.id;
            profile.SaveAvatars();
            user.coins -= avatar.avatarPrice;
            profile.SaveUser();
        });
        UIManager.instance?.TopBar?.UpdateUserDetails();
        PurchaseFeedback.Bought(Runtime, PurchaseFeedback.NewAvatar);
        CleanAvatars();
        ShowAvatars();
    }

    public void RefreshAvatars()
    {
        CleanAvatars();
        ShowAvatars();
    }

    /// <summary>Takes the highlight out of the list first, so destroying the items never takes it along.</summary>
    public void CleanAvatars()
    {
        imageSelected?.SetParent(List.Parent, keepWorldPose: true);
        foreach (var item in Runtime.FindAllWithTag(ItemTag)) Runtime.Destroy(item);
    }

    public void ShowAvatars()
    {
        var user = GAME.instance!.user;
        foreach (var avatar in GameData.instance!.avatars)
        {
            var item = Runtime.Instantiate(itemAvatar!, List.Transform);
            item.Transform.LocalScale = Vector3.One;
            item.Transform.LocalPosition = Vector3.Zero;
            item.Tag = ItemTag;
            var picture = item.GetComponent<Image>();
            if (picture != null) picture.Sprite = Runtime.Resources.Load<Sprite>(ResourcePaths.Avatar(avatar.id));
            var status = item.Find(StatusPath);
            var price = item.Find(PricePath)?.GetComponent<TextLabel>();
            var isOwned = user.avatarsOwned.Exists(a => a.id == avatar.id);
            if (isOwned || avatar.id == user.currentAvatarId)
            {
                status?.SetActive(false);
                if (price != null) price.Text = "";
            }
            else
            {
                status?.SetActive(true);
                var badge = status?.GetComponent<Image>();
                if (badge != null) badge.Sprite = imageAvatarLocked;
                if (price != null) price.Text = avatar.avatarPrice.ToString("N0", CultureInfo.CurrentCulture);
            }
            item.Name = Id(avatar.id);
            item.SetActive(true);
        }
        StartTask("SelectAvatarObject", SelectAvatarObject());
    }

    IEnumerator<Wait> SelectAvatarObject()
    {
        yield return Wait.Seconds(0.1f);
        var item = ItemOf(GAME.instance!.user.currentAvatarId);
        if (item == null || imageSelected == null) yield break;
        item.Find(StatusPath)?.SetActive(false);
        var price = item.Find(PricePath)?.GetComponent<TextLabel>();
        if (price != null) price.Text = "";
        vTarget = item.Transform.Position;
        imageSelected.SetActive(true);
        imageSelected.SetParent(List.Parent, keepWorldPose: true);
        isMoving = true;
        UIManager.instance?.TopBar?.UpdateUserDetails();
    }

    bool CanPay(UserAvatar avatar)
    {
        var coins = GAME.instance!.user.coins;
        if (coins >= avatar.avatarPrice) return true;
        PurchaseFeedback.TooFewCoins(Runtime, avatar.avatarPrice, coins);
        return false;
    }

    /// <summary>The list container: the template's parent, whose children are the items.</summary>
    SceneObject List => itemAvatar!.Parent!;

    /// <summary>The live item of an avatar; items waiting to be destroyed don't count.</summary>
    SceneObject? ItemOf(int avatarId)
    {
        var name = Id(avatarId);
        foreach (var child in List.Transform.Children)
        {
            var o = child.SceneObject;
            if (o.Name == name && !o.IsDestroying) return o;
        }
        return null;
    }

    /// <summary>Turns <paramref name="from"/> toward <paramref name="to"/> by a share of the angle between them, seen
    /// from the origin, and moves its length the same share of the way.</summary>
    static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        float lengthFrom = from.Length(), lengthTo = to.Length();
        var length = lengthFrom + (lengthTo - lengthFrom) * t;
        if (lengthFrom < 1e-6f || lengthTo < 1e-6f) return Vector3.Lerp(from, to, t);
        Vector3 a = from / lengthFrom, b = to / lengthTo;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f));
        if (angle < 1e-5f) return a * length;
        if (MathF.PI - angle < 1e-3f) return Vector3.Lerp(from, to, t);
        var sin = MathF.Sin(angle);
        var direction = a * (MathF.Sin((1 - t) * angle) / sin) + b * (MathF.Sin(t * angle) / sin);
        return direction * length;
    }

    static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);
}
