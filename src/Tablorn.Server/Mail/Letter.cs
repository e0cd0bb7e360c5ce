namespace Tablorn.Server.Mail;

/// <summary>A letter in a player's mailbox, with what it holds to claim, if anything.</summary>
internal sealed class Letter
{
    public int Id { get; init; }
    public required int AccountId { get; init; }

    /// <summary>The catalogue's number of the letter that it was written from.</summary>
    public required int TemplateId { get; init; }
    public required string Title { get; init; }
    public required string Content { get; init; }
    public required LetterSource Source { get; init; }
    public required long ReceivedAt { get; init; }

    /// <summary>When a plain letter goes, in Unix seconds; 0 for a letter that holds something.</summary>
    public required long ExpiresAt { get; init; }

    public long Coins { get; init; }
    public int Cash { get; init; }

    /// <summary>A cue of the shop, or 0.</summary>
    public int CueId { get; init; }

    /// <summary>Paid spins of the wheel, kept with the others once the letter is claimed.</summary>
    public int PaidSpins { get; init; }

    public bool IsRead { get; set; }
    public bool IsClaimed { get; set; }

    public bool HasAttachment => Coins > 0 || Cash > 0 || CueId > 0 || PaidSpins > 0;
}

/// <summary>Why a letter was sent.</summary>
internal enum LetterSource
{
    Welcome = 1,
    Season = 2,
    Leaderboard = 3,
    Event = 4,
}
