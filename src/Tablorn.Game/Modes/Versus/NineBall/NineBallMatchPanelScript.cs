/*
 * Plays a search for an opponent and then starts the game. OnStart dresses the stage and doMatch
 * sets SearchShow rolling candidates for a random time. When that time is up, Match turns the last
 * candidate into the opponent's record in the shared NineBallPlayData, stops the show on it and
 * schedules the pot and the start notice. From then on there is no way back.
 */
using Tablorn.Game.App.Messaging;
using Tablorn.Game.App.Panels;
using Tablorn.Game.App.Sound;
using Tablorn.Game.App.Utilities;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Modes.Versus.Matchmaking;
using Tablorn.Game.Modes.Versus.Stage;
using Tablorn.Game.Table.State;
using Tablorn.Protocol.Clubs;

namespace Tablorn.Game.Modes.Versus.NineBall;

/// <summary>Stages the search for a nine-ball opponent, invents one, and starts the game.</summary>
public sealed class NineBallMatchPanelScript : BaseLayer
{
    public const string PanelName = UIPathConstant.NINEBALL_MATCH;

    /// <summary>
    /// Each candidate stays for eleven frames before the next one rolls in.
    /// </summary>
    private const float CandidateSeconds = 11 * Clock.FrameSeconds;

    /// <summary>The search's own clock runs a little slow: one of its seconds takes this long.</summary>
    private const float SearchSecond = 1.1f;
    private const float BackFadeSeconds = .2f;
    private const float SecondsToStakes = .2f;
    private const float SecondsToStart = 2;

    private readonly NineBallPlayData _data = NineBallPlayData.Current;
    private readonly DuelStage _stage = new();
    private bool _matched;

    private CoinsMarketModel Club => _data.coinsMarketModel;

    public override void backBtn()
    {
        if (!_matched)
            Facade.Send(CommandType.PVP_NINEBALL_MATCH, new(false));
    }

    protected override void OnStart()
    {
        _stage.DressFor(Club);
        _stage.Player.Show(_data.user);
        _stage.Money.UpdateMoney(_data.user.coins, _data.user.cash);
        // A club without a pot has no stakes to lay down; PoolStakes makes the same check.
        if (Club.total_fee > 0)
            _stage.ShowStakes(Club.single_fee, Club.total_fee);
        doMatch();
    }

    [Template(UILayer.Folder + PanelName)]
    private DuelStage Build() => _stage.With(stage => stage.Back.Clicked += backBtn);

    private void doMatch()
    {
        var search = new OpponentSearch(_data.user, Club, World.Random);
        var show = Node.Attach(new SearchShow(_stage, search, CandidateSeconds, showsPrize: false));
        // A draw of 4 lets the search run for 4.4 seconds. Face and Name are read when the delay
        // ends, so they belong to the candidate rolled last.
        After(World.Random.Range(2, 6) * SearchSecond, () => Match(show, search.Face, search.Name));
    }

    private void Match(SearchShow show, Portrait face, string name)
    {
        // The flag stops backBtn however it is called, while IgnoresInput only covers the button
        // itself.
        _matched = _stage.Back.IgnoresInput = true;
        _stage.Back.TweenAlpha(0, BackFadeSeconds);

        // The opponent keeps the face and name the player last saw roll by; Kind records which
        // avatar set the face number belongs to.
        _data.opponent = new()
        {
            name = name,
            avatar_url = face.Url,
            is_avatar = face.Kind,
            lv = UtilMethod.instance.GenerateAIevel(_data.user.lv, Club.unlock_level),
            cue = UtilMethod.instance.GenerateAICue(Club),
        };
        show.StopOn(_data.opponent);
        _stage.Status = "Opponent found. Pot the 9 to win!";

        // Both delays count from this moment: the stakes are pooled after 0.2 seconds and the game
        // starts after 2.2, two seconds later.
        After(SecondsToStakes, PoolStakes);
        After(SecondsToStakes + SecondsToStart, () => Facade.Send(UnRealPVPNineBallCommand.PVP_UNREALNINEBALL_START));
    }

    private void PoolStakes()
    {
        Sfx.Coins.Play();
        if (Club.total_fee > 0)
            _stage.PoolStakes();
    }
}
