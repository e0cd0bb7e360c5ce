/*
 * Draws one letter of the mailbox as a tappable row. The constructor lays out all four marks, the
 * selection frame and the red dot, then ChangeItemState and ChangeColor show those that fit the
 * letter's status and selection. The row does not watch its letter: EmailController changes the
 * EmailData and builds new rows, and a tap only hands the letter back through the callback.
 */
using Tablorn.Game.App.Diagnostics;
using Tablorn.Game.Kit.Controls;
using Tablorn.Game.Kit.Displays;
using Tablorn.Game.Kit.Theme;
using Tablorn.Protocol.Community;

namespace Tablorn.Game.Home.Mail;

/// <summary>A letter in the list: its mark, its title, its age and, while it waits, a red dot.</summary>
public sealed class EmailItem : Tappable
{
    private const int TitleLength = 10;
    /// <summary>
    /// The caption adds 1 to the days: a time_delta of 0 reads "1 days ago", and 172,800 reads "3
    /// days ago".
    /// </summary>
    private const int SecondsADay = 86_400;

    /// <summary>The four marks: a read letter, an unread gift, an unread letter, a read gift.</summary>
    private static readonly string[] Marks = [Icons.Page, Icons.Gift, Icons.Mail, Icons.Rewards];

    /// <summary>
    /// One hidden icon per entry of Marks, in the same order, because ChangeItemState picks by
    /// index.
    /// </summary>
    private readonly Icon[] _marks = [.. Marks.Select(mark => new Icon(mark, 40) { Active = false })];
    private readonly Box _selected = Surfaces.Backing(
        new() { Shape = Shape.Rounded(Radii.Panel), Border = new(Brushes.Brass, 3) }
    );
    private readonly RedDot _redPoint = new()
    {
        Floating = true,
        Anchor = Anchor.TopRight,
        Offset = new(-6, 6),
    };

    public EmailItem(EmailData mail, Action<EmailData> selected)
    {
        _info = mail;
        Name = $"mail{mail.id}";
        Sound = null;
        Stretch = Axes.X;
        Height = 72;
        Clicked = () => selected(mail);
        Children =
        [
            Surfaces.Backing(Surfaces.Well),
            _selected,
            new Row(Spacing.Medium)
            {
                Padding = new(Spacing.Medium, 0),
                Stretch = Axes.Both,
                Children =
                [
                    .. _marks,
                    new Column(Spacing.Tiny)
                    {
                        Align = Anchor.Left,
                        Stretch = Axes.X,
                        Children =
                        [
                            new Label(TextStyle.Strong, EmailController.Wordsbeyond(mail.title, TitleLength)),
                            new Label(TextStyle.Caption, $"{1 + mail.time_delta / SecondsADay} days ago"),
                        ],
                    },
                ],
            },
            _redPoint,
        ];
        ChangeItemState(mail.status);
        ChangeColor(mail._mailSelectState == 1);
    }

    public EmailData _info { get; }

    /// <summary>
    /// Reads the letter itself, so it can differ from the mark on the row if the status changed
    /// after the row was built.
    /// </summary>
    public int isEmailState() => _info.status;

    public void ChangeItemState(int status)
    {
        foreach (var mark in _marks)
            mark.Active = false;
        // These are indexes into Marks, so the two must change together; any other status gives
        // null and leaves all four marks hidden.
        int? shown = status switch
        {
            EmailItemState.RewardnotRead => 1,
            EmailItemState.notRewardnotRead => 2,
            EmailItemState.RewardRead => 3,
            EmailItemState.notRewardRead => 0,
            _ => null,
        };
        // A letter whose reward was collected is expected to be deleted, so one still listed is
        // logged; it gets no mark and no dot.
        if (status == EmailItemState.readgetreward)
            LogUtils.Error("领取过奖励没有删除");
        if (shown is { } index)
            _marks[index].Active = true;
        ShowRedPoint(status is EmailItemState.RewardnotRead or EmailItemState.notRewardnotRead);
    }

    public void ChangeColor(bool isSelected) => _selected.Active = isSelected;

    public void ShowRedPoint(bool isOn) => _redPoint.Active = isOn;
}
