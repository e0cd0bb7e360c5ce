/*
 * Draws one level node of the map and answers taps on it and on its gift box. The constructor
 * builds the widgets once; SetItemData then fills them from a StructCopyInfo and the level's
 * config, and keeps the level number, state and config for the tap handlers to read later. A level
 * that has just become the next one is drawn locked first, and PlayOpening lights it after a
 * delay. A tap on the node either shows a message or opens the start dialog, whose callback sends
 * PVE_START.
 */
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Texts;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Effects;
using Tablorn.Game.Kit.Theme;
using Tablorn.Game.Services.Analytics;
using Tablorn.Protocol.Levels;
using static Tablorn.Game.App.GlobalDef;

namespace Tablorn.Game.Modes.Single.Levels;

/// <summary>
/// One level on the map: its light, its number and stars, and its gift box. A tap on an open level brings up its
/// start; a locked one says that more levels are coming.
/// </summary>
public sealed class LightGroupScript : Widget
{
    public const float NodeWidth = 104;
    public const float NodeHeight = 124;

    /// <summary>Where on the node the light's centre lies, from its top left corner.</summary>
    public static readonly Vector2 LightCentre = new(NodeWidth / 2, 56);

    private const float OpeningDelaySeconds = .5f;
    private const float SmallLight = 60;
    private const float NextLight = 120;

    private readonly Image _lightImage = new() { Size = new(SmallLight) };
    private readonly Label _levelIdText = new(TextStyle.Title with { Size = 26 });
    private readonly Icon[] _starsObj = [new(Icons.StarEmpty, 22), new(Icons.StarEmpty, 26), new(Icons.StarEmpty, 22)];
    private readonly Row _stars;
    private readonly Image _boxImage = new(LevelArt.Chest) { Size = new(52, 45) };
    private readonly Tappable _box;
    private readonly Tappable _node;
    private Tween? _glow;

    public LightGroupScript()
    {
        Floating = true;
        Anchor = Anchor.TopLeft;
        Size = new(NodeWidth, NodeHeight);
        _stars = new Row(0)
        {
            Floating = true,
            Anchor = Anchor.Bottom,
            IgnoresInput = true,
            Children = [.. _starsObj],
        };
        // The tap area is 68 units square, so a top margin of 56 - 34 = 22 puts its middle at the
        // height of LightCentre. Sound is null because onClickStartPve plays the button sound
        // itself.
        _node = new Tappable
        {
            Floating = true,
            Anchor = Anchor.Top,
            Size = new(SmallLight + 8),
            Margin = new() { Top = LightCentre.Y - (SmallLight + 8) / 2 },
            Sound = null,
            Clicked = onClickStartPve,
            Children = [_lightImage, _levelIdText],
        };
        _box = new Tappable
        {
            Floating = true,
            Anchor = Anchor.TopRight,
            Size = new(52, 45),
            Margin = new() { Top = -Spacing.Small, Right = -Spacing.Large },
            Clicked = ShowBoxInfo,
            Children = [_boxImage],
        };
        Children = [_node, _stars, _box];
    }

    public int mLevelId { get; private set; }

    public kCopyOpenStateType openState { get; private set; }

    /// <summary>The level's gift box has been won.</summary>
    public bool IsEmptyBox { get; private set; }

    public PveConfigModel? mConfigModel { get; private set; }

    /// <summary>The light as drawn: by its state, whatever the developer switch opens.</summary>
    public kCopyOpenStateType ShownState { get; private set; }

    public bool HasBox => _box.Active;

    public int StarsShown { get; private set; }

    public void SetItemData(StructCopyInfo info, PveConfigModel? config)
    {
        mLevelId = info.number;
        ShownState = info.openState;
        // Taps go by openState, which the developer switch turns to kOpen for every level; the
        // drawing below goes by info.openState, so the switch does not change how the map looks.
        openState = GMController.instance.isOpenPve ? kCopyOpenStateType.kOpen : info.openState;
        _node.Name = $"level{mLevelId}";
        _box.Name = $"box{mLevelId}";
        _levelIdText.Text = info.openState == kCopyOpenStateType.kNotFound ? "?" : $"{info.number}";
        // A node that was lit as next still pulses and has a light of 120, so both are undone
        // before new data is drawn.
        _glow?.Kill();
        (_node.Scale, _lightImage.Size) = (Vector3.One, new(SmallLight));

        StarsShown = info.starNum;
        _stars.Active = info.starNum > 0;
        // Stars fill from the left: with starNum 2, the icons at 0 and 1 are lit and the one at 2
        // stays empty.
        for (var k = 0; k < _starsObj.Length; k++)
            _starsObj[k].Picture = k < info.starNum ? Icons.Star : Icons.StarEmpty;

        switch (info.openState)
        {
            // The locked picture stays up for half a second, so that PlayOpening has a change to
            // show.
            case kCopyOpenStateType.kBeOpen when info.hasPlayEffect:
                _lightImage.Picture = LevelArt.NodeLocked;
                World.Timers.After(OpeningDelaySeconds, PlayOpening);
                break;
            case kCopyOpenStateType.kBeOpen:
                LightAsNext();
                break;
            case kCopyOpenStateType.kOpen:
                _lightImage.Picture = LevelArt.NodeOpen;
                break;
            default:
                _lightImage.Picture = LevelArt.NodeLocked;
                break;
        }
        _levelIdText.Active = info.openState != kCopyOpenStateType.kNull;

        mConfigModel = config;
        // A null config, a null gift list and an empty one all fail this pattern, and the level
        // then has no box.
        if (config is not { gift_packages.Count: > 0 })
        {
            _box.Active = false;
        }
        else if (info.openState != kCopyOpenStateType.kNotFound)
        {
            // The box counts as won once the level is cleared. This reads info.openState, so the
            // developer switch does not empty it.
            IsEmptyBox = info.openState == kCopyOpenStateType.kOpen;
            _boxImage.Picture = IsEmptyBox ? LevelArt.ChestWon : LevelArt.Chest;
            _box.Active = true;
        }
    }

    private void PlayOpening()
    {
        // The timer fires later, when the node may be gone or may hold another level's data, so
        // both are checked again.
        if (IsDestroyed || openState is not (kCopyOpenStateType.kBeOpen or kCopyOpenStateType.kOpen))
            return;

        Sfx.LevelOpens.Play();
        LightAsNext();
        _node.Pop();
    }

    private void LightAsNext()
    {
        (_lightImage.Picture, _lightImage.Size) = (LevelArt.NodeNext, new(NextLight));
        _levelIdText.Active = true;
        // The pulse is kept in _glow so that the next SetItemData can stop it.
        _glow = _node.Pulse();
    }

    /// <summary>An open level brings up its start; another says that more are coming.</summary>
    public void onClickStartPve()
    {
        Sfx.Button.Play();
        if (openState is kCopyOpenStateType.kNull or kCopyOpenStateType.kNotFound)
        {
            Overlays.ShowText(I18N.getText("pve_level_title", $"{mLevelId}"), I18N.getText("pve_more_levels"));
            return;
        }

        // The number is copied so that the start callback opens the level that was tapped, even if
        // the node has been filled anew since.
        var level = mLevelId;
        UILayer.instance.addPanel<PveLevelStartScript>(
            PveLevelStartScript.PanelName,
            dialog => dialog.setData(PVEStartCommand.ReadLayout(level), mConfigModel, () => Start(level))
        );
    }

    private static void Start(int level)
    {
        Facade.Send(NoticeType.HIDE_NOTIFY_BARRAGE);
        // The map's panel name goes along as the caller, which PVEStartCommand removes once the
        // level screen is up.
        Facade.Send(CommandType.PVE_START, new(PveMapPanel.PanelName, level));
    }

    public void ShowBoxInfo()
    {
        // The analytics code is 1 for a box already won and 2 for one still to win.
        ServicePointRequest.instance.PveMap_BoxClick(IsEmptyBox ? 1 : 2);
        var won = IsEmptyBox;
        var config = mConfigModel;
        UILayer.instance.addPanel<PveBoxDialogScript>(PveBoxDialogScript.PanelName, box => box.SetBoxInfo(won, config));
    }
}
