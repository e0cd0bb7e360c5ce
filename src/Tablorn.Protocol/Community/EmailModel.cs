namespace Tablorn.Protocol.Community;

/// <summary>The player's mailbox, as the list of letters answers it and as the game keeps it.</summary>
public sealed class EmailModel : DataResponse<EmailAllInfo>;

/// <summary>One page of letters, newest first.</summary>
public sealed class EmailAllInfo : PageModel<EmailData>;

/// <summary>A letter in the list.</summary>
public sealed class EmailData : JsonRecord
{
    /// <summary>One of <see cref="EmailItemState"/>.</summary>
    public int status { get; set; }

    /// <summary>When it arrived, in Unix seconds.</summary>
    public long receive_time { get; set; }

    /// <summary>One of <see cref="EmailType"/>.</summary>
    public int type { get; set; }
    public int id { get; set; }

    /// <summary>The seconds since it arrived.</summary>
    public long time_delta { get; set; }

    /// <summary>1 while the list shows it selected; kept by the game alone.</summary>
    public int _mailSelectState { get; set; }
    public string title { get; set; } = "";
}

/// <summary>Whether a letter has been read and whether it holds something to claim.</summary>
public static class EmailItemState
{
    public const int notnull = -1;
    public const int RewardnotRead = 0;
    public const int notRewardnotRead = 1;
    public const int RewardRead = 2;
    public const int notRewardRead = 3;
    public const int readgetreward = 4;
}

/// <summary>A plain letter, which can be deleted, or one with an attachment, which is claimed.</summary>
public static class EmailType
{
    public const int Plain = 1;
    public const int Attachment = 2;
}
