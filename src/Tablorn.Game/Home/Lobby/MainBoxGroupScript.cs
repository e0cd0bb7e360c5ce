using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.Backend.Network;
using Tablorn.Game.Backend.Records;
using Tablorn.Game.Shop;
using Tablorn.Protocol.Shop;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Home.Lobby;

/// <summary>
/// The row of box slots. It shows the slots that it last fetched at once and the fresh ones when they arrive, counts
/// the unlocks down, and asks the server again after every change and whenever an unlock runs out.
/// </summary>
public sealed class MainBoxGroupScript(MainBoxItem[] boxItems) : GameScript
{
    private List<UserBoxModel> mUserBoxs = [];
    private UserBoxModel? _clickBoxModel;
    private bool _isClaiming;
    private bool _isFetching;

    public IReadOnlyList<MainBoxItem> Items => boxItems;

    /// <summary>Whether some box counts down, so that a locked one can only be opened at once.</summary>
    public bool CheckCountDown() => mUserBoxs.Any(box => box.status == UserBoxModel.STATUS_BOX_UNLOCK);

    public void OnClickItem(UserBoxModel model)
    {
        _clickBoxModel = model;
        switch (model.status)
        {
            case UserBoxModel.STATUS_BOX_WAIT:
                var form = CheckCountDown() ? BoxOpening.TYPE_OPEN_NOW : BoxOpening.TYPE_OPEN_COUNTDOWN;
                Facade.Send(ShopSurface.BOX_OPEN_DIALOG, new BoxOpening(model, form));
                break;
            case UserBoxModel.STATUS_BOX_UNLOCK:
                Facade.Send(ShopSurface.BOX_OPEN_DIALOG, new BoxOpening(model, BoxOpening.TYPE_END_COUNTDOWN));
                break;
            case UserBoxModel.STATUS_BOX_OPEN:
                Claim(model);
                break;
        }
    }

    protected override void OnCreate() =>
        // The time of a sleep passed without a tick, so the slots ask the server what it has become.
        ListenToSuspension(isSuspended =>
        {
            if (!isSuspended && Enabled)
                Fetch();
        });

    protected override void OnEnable()
    {
        Listen(NoticeType.REFRESH_MAIN_BOX, Fetch);
        if (Saves.GetCacheUserBox() is { data: { } cached })
            Bind(cached);
        Fetch();
    }

    protected override void OnStart() => Every(1, Tick);

    protected override void OnDisable() => StopListening();

    private void Tick()
    {
        foreach (var item in boxItems.Where(item => item.Status == MainBoxItem.STATUS_BOX_UNLOCK))
        {
            if (!item.HasRunOut)
                item.ShowCountdown();
            else if (!_isFetching)
                Facade.Send(NoticeType.REFRESH_MAIN_BOX);
        }
    }

    private void Fetch()
    {
        _isFetching = true;
        NetworkRequest.Instance.GetUserBox(reply =>
        {
            _isFetching = false;
            // An unlock just started leaves the spinner up for this answer, whatever it is.
            Overlays.HideSpinner();
            if (IsLeaving || reply is not { isOk: true, data: { } boxes })
                return;

            Bind(boxes);
            Saves.SaveCacheUserBox(reply);
        });
    }

    private void Bind(List<UserBoxModel> boxes)
    {
        mUserBoxs = boxes;
        foreach (var item in boxItems)
            item.ResetView();

        // Slots beyond the row have no place on it.
        foreach (var box in boxes.Where(box => box.slot_num <= boxItems.Length))
        {
            var item = boxItems[Math.Max(box.slot_num - 1, 0)];
            item.OnBindView(box);
            item.Callback = OnClickItem;
            if (box.status == UserBoxModel.STATUS_BOX_UNLOCK && Saves.CheckBoxStartCountdownSound())
            {
                Sfx.BoxUnlockStarts.Play();
                Saves.SaveBoxStartCountdownSound(false);
            }
        }
    }

    private void Claim(UserBoxModel model)
    {
        // The slot takes no second tap while its claim is out.
        if (_isClaiming)
            return;

        _isClaiming = true;
        BoxClaims.Claim(model, () => _isClaiming = false);
    }
}
