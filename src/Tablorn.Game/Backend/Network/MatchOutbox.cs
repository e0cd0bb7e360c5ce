using Tablorn.Game.App.Messaging;
using static Tablorn.Game.App.Shortcuts;

namespace Tablorn.Game.Backend.Network;

/// <summary>
/// Carries stakes and settlements to the server one at a time, in the order of play, and keeps what the network loses
/// until it gets through. Each goes out under one key however often it is sent, so none is counted twice.
/// </summary>
internal sealed class MatchOutbox(World world)
{
    private const float ResendSeconds = 1.5f;

    private readonly Queue<Letter> _letters = [];
    private bool _isSending;
    private IDisposable? _resend;

    /// <summary>Makes one attempt at a request.</summary>
    public delegate void Attempt(string requestKey, Action<HttpReply?> done);

    public static MatchOutbox Instance => World.Current.Get(world => new MatchOutbox(world));

    /// <param name="done">Runs once: with the reply, or with null at the first failure, so that nobody waits for a resend.</param>
    /// <param name="late">Runs with a reply that comes after <paramref name="done"/> has had its null.</param>
    public void Send(Attempt attempt, Action<HttpReply?> done, Action<HttpReply>? late = null)
    {
        _letters.Enqueue(new(attempt, late) { Done = done });
        SendNext();
    }

    private void SendNext()
    {
        if (_isSending)
            return;

        _resend?.Dispose();
        while (_letters.TryPeek(out var stale) && stale.UserId != Saves.GetUserId())
            _letters.Dequeue();
        if (!_letters.TryPeek(out var letter))
            return;

        _isSending = true;
        if (IsOnline)
            letter.Attempt(letter.Key, OnAnswer);
        else
            OnAnswer(null);
    }

    private void OnAnswer(HttpReply? reply)
    {
        _isSending = false;
        if (reply is null)
        {
            Postpone();
            return;
        }

        // Its sender has moved on with balances that are now out of date.
        var letter = _letters.Dequeue();
        if (!letter.TryAnswer(reply))
            letter.AnswerLate(reply);
        SendNext();
    }

    private void Postpone()
    {
        _resend = world.Timers.After(ResendSeconds, SendNext, TimeMode.Unscaled);
        foreach (var letter in _letters.ToArray())
            letter.TryAnswer(null);
    }

    private sealed class Letter(Attempt attempt, Action<HttpReply>? late)
    {
        public Attempt Attempt => attempt;

        public string Key { get; } = NetworkUtils.NewRequestKey();

        public int UserId { get; } = Saves.GetUserId();

        public Action<HttpReply?>? Done { private get; set; }

        /// <returns>False if the sender has had its answer.</returns>
        public bool TryAnswer(HttpReply? reply)
        {
            var done = Done;
            Done = null;
            done?.Invoke(reply);
            return done is not null;
        }

        public void AnswerLate(HttpReply reply)
        {
            if (late is null)
                Facade.Send(NoticeType.REFRESH_USER_COINS);
            else
                late(reply);
        }
    }
}
