/*
 * Answers the four mailbox requests: list, read, claim and delete. List first has the Postbox
 * write any letters that are due, then pages through those still held. Read, Remove and the claim
 * of one letter all go through Find, which decides whether the player may still see that letter.
 * Payment is left to Postbox.Pay, which also marks the letter claimed and read, so the handlers
 * here only choose the letters and shape the replies.
 */
using System.Globalization;
using Tablorn.Protocol;
using Tablorn.Protocol.Community;
using Tablorn.Protocol.Rewards;
using Tablorn.Server.Accounts;
using Tablorn.Server.Http;

namespace Tablorn.Server.Mail;

/// <summary>The player's own mailbox: the list, a letter, its claim and its deletion.</summary>
internal sealed class MailRoutes(Postbox postbox) : IFeature
{
    /// <summary>
    /// Both the largest page that may be asked for and the size used when none is given.
    /// </summary>
    private const int MaxPageSize = 500;
    private const string TimeFormat = "yyyy-MM-dd HH:mm";

    public void Map(Routes routes)
    {
        routes.Get(ServiceConstants.GET_EMAIL_LEFTINFO, List);
        routes.Post(ServiceConstants.POST_EMAIL_RIGHTINFO, Read);
        routes.Put(ServiceConstants.PUT_EMAIL_GETREWARD, Claim);
        routes.Delete(ServiceConstants.DELETE_EMAIL, Remove);
    }

    private EmailModel List(Player player, Fields fields)
    {
        var page = fields.OptionalInt(ServiceConstants.PageFields.Page, min: 1) ?? 1;
        var size = fields.OptionalInt(ServiceConstants.PageFields.PageSize, min: 1, MaxPageSize) ?? MaxPageSize;
        // Must come before Held, so that a letter that falls due now is already in this list.
        postbox.Deliver(player);
        var letters = postbox.Held(player);
        var now = player.Clock.UnixSeconds;
        // With 7 letters and a size of 3, page 3 skips 6 and shows 1, and page_total is (7 + 2) /
        // 3 = 3; an empty mailbox has 0 pages. The letter's age is held at 0 or above, in case its
        // time is ahead of the clock.
        return new EmailModel
        {
            data = new()
            {
                data =
                [
                    .. letters
                        .Skip((page - 1) * size)
                        .Take(size)
                        .Select(letter => new EmailData
                        {
                            id = letter.Id,
                            status = Status(letter),
                            type = TypeOf(letter),
                            title = letter.Title,
                            receive_time = letter.ReceivedAt,
                            time_delta = Math.Max(0, now - letter.ReceivedAt),
                        }),
                ],
                page_total = (letters.Count + size - 1) / size,
                count = letters.Count,
            },
        };
    }

    private static ReadEmailInfo Read(Player player, Fields fields)
    {
        var letter = Find(player, fields);
        // Set before the reply is built, so that the status already goes out as read. Contents
        // only lists the gift; reading pays nothing.
        letter.IsRead = true;
        return new ReadEmailInfo
        {
            data = new()
            {
                reward_list = [.. Postbox.Contents(player, letter)],
                mail_info = new()
                {
                    id = letter.Id,
                    user_id = player.Id,
                    mc_id = letter.TemplateId,
                    status = Status(letter),
                    type = TypeOf(letter),
                    title = letter.Title,
                    content = letter.Content,
                    source = (int)letter.Source,
                    expire_time = letter.ExpiresAt,
                    receive_time = DateTimeOffset
                        .FromUnixTimeSeconds(letter.ReceivedAt)
                        .ToOffset(player.Clock.Now.Offset)
                        .ToString(TimeFormat, CultureInfo.InvariantCulture),
                },
            },
        };
    }

    private GetEmailReward Claim(Player player, Fields fields)
    {
        // A request that names a letter claims that one; without a name, it claims all that hold
        // something.
        if (fields.Has(ServiceConstants.MailFields.Mail))
        {
            // Find does not return claimed letters, so a second claim of the same letter is
            // refused and not paid again.
            var letter = Find(player, fields);
            if (!letter.HasAttachment)
                throw new RefusalException(RefusalCode.NotAllowed, "This letter holds nothing to collect.");
            return Rewards(postbox.Pay(player, letter));
        }

        // Held leaves out claimed and expired letters, and the filter leaves plain ones in the
        // mailbox untouched.
        var holding = postbox.Held(player).Where(letter => letter.HasAttachment).ToList();
        if (holding.Count == 0)
            throw new RefusalException(RefusalCode.AlreadyDone, "There is nothing in your mail to collect.");

        // ToList runs every payment here, before the letters are removed. Unlike a letter claimed
        // by itself, which stays stored and marked as claimed, these are deleted at once.
        var paid = holding.SelectMany(letter => postbox.Pay(player, letter)).ToList();
        player.Db.Letters.RemoveRange(holding);
        return Rewards(Merge(paid));
    }

    private static BaseResponse Remove(Player player, Fields fields)
    {
        // Claimed letters are let through, since one that was claimed by itself is still stored
        // and may be deleted.
        var letter = Find(player, fields, claimedToo: true);
        // HasAttachment looks at the amounts, which a claim does not clear, so IsClaimed has to be
        // checked as well.
        if (letter.HasAttachment && !letter.IsClaimed)
            throw new RefusalException(RefusalCode.NotAllowed, "Collect what this letter holds before you delete it.");
        player.Db.Letters.Remove(letter);
        return new BaseResponse();
    }

    /// <summary>One entry per currency and one per cue.</summary>
    private static List<BaseRewardModel> Merge(List<BaseRewardModel> rewards) =>
        [
            .. rewards
                .GroupBy(reward => (reward.type, cue: reward.cue?.cue_id ?? 0))
                .Select(group =>
                {
                    // The group's first entry is changed in place to carry the sum: coins of 100
                    // and 250 become one entry of 350. Rewards without a cue share cue number 0,
                    // and so group by type alone.
                    var first = group.First();
                    first.value = group.Sum(reward => reward.value);
                    return first;
                }),
        ];

    private static GetEmailReward Rewards(List<BaseRewardModel> rewards) =>
        new() { data = new RewardDataModel { reward_list = rewards } };

    private static Letter Find(Player player, Fields fields, bool claimedToo = false)
    {
        var id = fields.Int(ServiceConstants.MailFields.Mail);
        var now = player.Clock.UnixSeconds;
        // The account is part of the match, so another player's letter is answered just like one
        // that does not exist.
        var letter = player.Db.Letters.FirstOrDefault(letter => letter.Id == id && letter.AccountId == player.Id);
        // An ExpiresAt of 0 means no expiry. A letter is gone from the very second it expires, the
        // same boundary that Held uses, so what the list shows can also be opened.
        var gone =
            letter is null || (letter.IsClaimed && !claimedToo) || (letter.ExpiresAt != 0 && letter.ExpiresAt <= now);
        return gone ? throw new RefusalException(RefusalCode.Unknown, "There is no such letter.") : letter!;
    }

    private static int TypeOf(Letter letter) => letter.HasAttachment ? EmailType.Attachment : EmailType.Plain;

    /// <summary>
    /// A claimed letter still counts as one with a reward, because its amounts stay on it.
    /// </summary>
    private static int Status(Letter letter) =>
        (letter.HasAttachment, letter.IsRead) switch
        {
            (true, false) => EmailItemState.RewardnotRead,
            (false, false) => EmailItemState.notRewardnotRead,
            (true, true) => EmailItemState.RewardRead,
            (false, true) => EmailItemState.notRewardRead,
        };
}
