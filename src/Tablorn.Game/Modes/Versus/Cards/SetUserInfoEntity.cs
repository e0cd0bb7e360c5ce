using Tablorn.Protocol.Accounts;

namespace Tablorn.Game.Modes.Versus.Cards;

/// <summary>The script of a plain player card. Cards that do more derive from it.</summary>
public class SetUserInfoEntity(PlayerView view) : Component
{
    public virtual void setData(UserModel user) => view.Show(user);

    public void setData(Picture? avatar, string name) => view.Show(avatar, name);

    public void setData(Picture? avatar, string name, int level)
    {
        view.Show(avatar, name);
        view.Level = level;
    }
}
