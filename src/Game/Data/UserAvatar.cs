namespace Vexo.Game.Data;

/// <summary>An avatar the player can buy and show.</summary>
public class UserAvatar
{
    public int id;
    public int avatarPrice;

    public UserAvatar(int id, int avatarPrice)
    {
        this.id = id;
        this.avatarPrice = avatarPrice;
    }
}
