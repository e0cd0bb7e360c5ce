/*
 * Shows one chosen letter, or a picture when there is none to show. Init stores the letter with
 * its details and lets UpdateView draw them, while Empty clears both and hides the reading parts.
 * The letter's type decides the rest: a plain one gets the delete button and a taller text, any
 * other gets the claim button and a row of rewards. The two buttons hand the stored letter to the
 * actions given to the constructor, so the owner does the claiming and deleting and must call Init
 * or Empty afterwards to change the pane.
 */
using Tablorn.Game.Home.Rewards;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Community;

namespace Tablorn.Game.Home.Mail;

/// <summary>The selected letter: its time, title and text, and what it holds with the button that claims or deletes it.</summary>
public sealed class EmailBodyClass : Column
{
    private const int TitleLength = 30;
    /// <summary>
    /// The most rewards shown at full size: 6 go to _fewRewards, 7 to the smaller _moreRewards.
    /// </summary>
    private const int FewRewards = 6;

    private readonly Label _timeText = new(TextStyle.Caption) { Name = "mailTime" };

    // The longest title that the cut lets through, in the widest letters, still fits: it is set a little smaller.
    private readonly Label _titleText = new(TextStyle.Heading)
    {
        Name = "mailTitle",
        Stretch = Axes.X,
        Overflow = TextOverflow.Shrink,
    };
    private readonly Label _bodyText = new(TextStyle.Body)
    {
        Name = "mailText",
        Wrap = true,
        Stretch = Axes.X,
    };
    private readonly ScrollPane _scroll;
    private readonly Divider _rule = new();
    private readonly Row _fewRewards = new(Spacing.Small);
    /// <summary>
    /// Set at three quarters of the size so that a longer list of rewards takes less width.
    /// </summary>
    private readonly Row _moreRewards = new(Spacing.Tiny) { Scale = new(.75f) };
    private readonly Button _claimBtn;
    private readonly Button _deleteBtn;
    private readonly Column _noMail;
    private readonly Column _nothingSelected;

    public EmailBodyClass(Action<EmailData> claim, Action<EmailData> delete)
        : base(Spacing.Gap)
    {
        Stretch = Axes.Both;
        _scroll = new ScrollPane(new Column(Spacing.Small) { Stretch = Axes.X, Children = [_bodyText] });
        // The letter is looked up when the button is pressed, not now, so one handler serves
        // whichever letter is shown then.
        _claimBtn = Button.Positive("Collect").Named("claimBtn").OnClick(() => Act(claim));
        _deleteBtn = Button.Danger("Delete").Named("deleteBtn").OnClick(() => Act(delete));
        _noMail = Picture(Icons.Mail, "Your mailbox is empty");
        _nothingSelected = Picture(Icons.Page, "Choose a letter to read it");
        Children =
        [
            _timeText,
            _titleText,
            _rule,
            _scroll,
            _fewRewards,
            _moreRewards,
            new Row(Spacing.Medium) { Children = [_claimBtn, _deleteBtn] },
            _noMail,
            _nothingSelected,
        ];
        // Comes last because Empty touches the widgets made above. The pane starts by inviting a
        // choice rather than calling the mailbox empty.
        Empty(noMail: false);
    }

    public EmailData? _item { get; private set; }
    public ReadEInfo? _info { get; private set; }

    public void Init(EmailData mail, ReadEInfo? info)
    {
        (_item, _info) = (mail, info);
        UpdateView();
    }

    /// <summary>Clears the pane, leaving the picture of an empty mailbox or of a mailbox with nothing chosen.</summary>
    public void Empty(bool noMail)
    {
        (_item, _info) = (null, null);
        // Old text is wiped as well as hidden, so that nothing of the last letter is left in the
        // labels.
        _timeText.Text = _titleText.Text = _bodyText.Text = "";
        foreach (
            var part in new Widget[]
            {
                _timeText,
                _titleText,
                _rule,
                _scroll,
                _fewRewards,
                _moreRewards,
                _claimBtn,
                _deleteBtn,
            }
        )
            part.Active = false;
        _ShowNullEmail(noMail);
    }

    /// <summary>
    /// The two pictures exclude each other, so exactly one shows after this call; UpdateView hides
    /// both for a letter.
    /// </summary>
    public void _ShowNullEmail(bool noMail) => (_noMail.Active, _nothingSelected.Active) = (noMail, !noMail);

    private void UpdateView()
    {
        // A letter whose details are missing cannot be drawn. Empty then drops the stored letter
        // too, which leaves the buttons nothing to act on.
        if (_item is null || _info?.mail_info is not { } letter)
        {
            Empty(noMail: true);
            return;
        }

        _noMail.Active = _nothingSelected.Active = false;
        // Undoes the hiding done by Empty. The buttons and reward rows are left to the lines
        // below, as they depend on the type.
        _timeText.Active = _titleText.Active = _rule.Active = _scroll.Active = true;
        _timeText.Text = "Data:" + letter.receive_time;
        _titleText.Text = EmailController.Wordsbeyond(letter.title, TitleLength);
        // The text carries line breaks as a backslash followed by the letter n; the pair is turned
        // into a real break here.
        _bodyText.Text = letter.content.Replace("\\n", "\n", StringComparison.Ordinal);

        var isPlain = letter.type == EmailType.Plain;
        _deleteBtn.Active = isPlain;
        _claimBtn.Active = !isPlain;
        // Without a reward row under it, a plain letter's text gets 151.5 more height.
        _scroll.Height = isPlain ? 425.29f : 273.79f;
        var many = _info.reward_list.Count > FewRewards;
        _fewRewards.Active = !isPlain && !many;
        _moreRewards.Active = !isPlain && many;
        // Only the row made active above is filled; the other stays hidden, so what it held before
        // does not show.
        if (!isPlain)
            CreateRewardCommand._Init.CreateRewardItem(_info.reward_list, many ? _moreRewards : _fewRewards);
    }

    /// <summary>
    /// Does nothing when no letter is stored, so an action is never called with null.
    /// </summary>
    private void Act(Action<EmailData> action)
    {
        if (_item is { } mail)
            action(mail);
    }

    private static Column Picture(string icon, string words) =>
        new(Spacing.Medium)
        {
            Stretch = Axes.Both,
            Children = [new Icon(icon, 120) { Alpha = .5f }, new Label(TextStyle.Quiet, words)],
        };
}
