using System.Net;
using System.Net.Sockets;

namespace Tablorn.Game.Modes.Online.Transport;

/// <summary>
/// One outgoing TCP connection over IPv4, with keep-alive on. It knows nothing of frames: it hands on what it receives
/// in chunks of at most 1024 bytes, in order, and writes whole whatever it is given, in the order given.
/// </summary>
public sealed class SocketClient : IDisposable
{
    private const int ChunkSize = 1024;

    private readonly string _clientName;
    private readonly Action<string> _log;
    private readonly Lock _sendLock = new();
    private IPEndPoint _ipEndPoint;
    private Socket? _clientSocket;
    private CancellationTokenSource _attempt = new();
    private int _state;
    private volatile bool _isReconnect;
    private volatile bool _released;

    public SocketClient(string host, int port, Action<string> log)
        : this(SocketConstant.MainSocketName, host, port, log) { }

    /// <summary>Resolves the host on the caller's thread; a host without an IPv4 address fails here.</summary>
    public SocketClient(string name, string host, int port, Action<string> log)
    {
        _clientName = name;
        _log = log;
        _ipEndPoint = Resolve(host, port);
    }

    public event EventHandler<SocketEventArgs>? ConnectCompleted;
    public event EventHandler<SocketEventArgs>? ConnectFailed;
    public event EventHandler<SocketEventArgs>? ReceiveMessageCompleted;
    public event EventHandler<SocketEventArgs>? SendMessageCompleted;

    /// <summary>Never raised: a closed connection is found by asking <see cref="IsConnected"/>.</summary>
    public event EventHandler<SocketEventArgs>? DisconnectCompleted
    {
        add { }
        remove { }
    }

    public Action? ConnectedAction { get; set; }
    public Action? ReconnectToServer { get; set; }

    public string ClientName => _clientName;

    /// <summary>
    /// This end of the connection, once it is up. It is kept from the connect: the receive loop may dispose the
    /// socket at any moment, and a disposed socket throws when asked for its end.
    /// </summary>
    public IPEndPoint? LocalEndPoint => _clientSocket is { Connected: true } ? _localEndPoint : null;

    private volatile IPEndPoint? _localEndPoint;

    /// <summary>The bytes written since the connection came up.</summary>
    public long BytesSent => Interlocked.Read(ref _bytesSent);

    /// <summary>The bytes received since the connection came up, each counted once its subscribers have had it.</summary>
    public long BytesReceived => Interlocked.Read(ref _bytesReceived);

    private long _bytesSent;
    private long _bytesReceived;
    private volatile bool _connectPending;
    private int _toldClosed;

    /// <summary>Whether a connect is under way, or has succeeded and its subscribers have not all run yet.</summary>
    public bool IsConnectPending => _connectPending;

    /// <summary>The state as last seen, not refreshed.</summary>
    public SocketState SocketState
    {
        get => (SocketState)Volatile.Read(ref _state);
        private set => Volatile.Write(ref _state, (int)value);
    }

    public void SetIpEndPoint(string host, int port) => _ipEndPoint = Resolve(host, port);

    /// <summary>The first IPv4 address of a name: a socket of IPv4 can use no other.</summary>
    private static IPEndPoint Resolve(string host, int port)
    {
        if (IPAddress.TryParse(host, out var literal))
            return literal.AddressFamily == AddressFamily.InterNetwork
                ? new IPEndPoint(literal, port)
                : throw new SocketException((int)SocketError.HostNotFound);
        var address =
            Dns.GetHostAddresses(host).FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork)
            ?? throw new SocketException((int)SocketError.HostNotFound);
        return new IPEndPoint(address, port);
    }

    public void SendConnect()
    {
        SocketState = SocketState.Connecting;
        Connect();
    }

    /// <summary>Starts a connect. One that cannot start raises <see cref="ConnectFailed"/> here; one that fails later, nothing.</summary>
    public bool Connect()
    {
        if (_released)
            return false;
        try
        {
            _attempt.Cancel();
            _attempt.Dispose();
            _attempt = new CancellationTokenSource();
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.KeepAlive, true);
            var previous = Interlocked.Exchange(ref _clientSocket, socket);
            previous?.Dispose();
            var token = _attempt.Token;
            _connectPending = true;
            _ = socket
                .ConnectAsync(_ipEndPoint, token)
                .AsTask()
                .ContinueWith(done => OnConnectCallBack(socket, done, token), TaskScheduler.Default);
            return true;
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException or InvalidOperationException)
        {
            _connectPending = false;
            _log($"{_clientName} cannot connect: {error.Message}");
            SocketState = SocketState.DisConnected;
            ConnectFailed?.Invoke(this, new SocketEventArgs());
            return false;
        }
    }

    private void OnConnectCallBack(Socket socket, Task done, CancellationToken token)
    {
        try
        {
            Connected(socket, done, token);
        }
        finally
        {
            if (socket == _clientSocket || _released)
                _connectPending = false;
        }
    }

    private void Connected(Socket socket, Task done, CancellationToken token)
    {
        if (token.IsCancellationRequested || _released || socket != _clientSocket)
        {
            // Given up before it completed: it reports nothing and leaves no socket.
            socket.Dispose();
            return;
        }
        var connected = done.IsCompletedSuccessfully && socket.Connected;
        SocketState = connected ? SocketState.Connented : SocketState.DisConnected;
        if (!connected)
            return;

        Interlocked.Exchange(ref _bytesSent, 0);
        Interlocked.Exchange(ref _bytesReceived, 0);
        Interlocked.Exchange(ref _toldClosed, 0);
        _localEndPoint = socket.LocalEndPoint as IPEndPoint;
        ConnectedAction?.Invoke();
        if (_isReconnect)
        {
            _isReconnect = false;
            ReconnectToServer?.Invoke();
        }
        _ = ReceiveAsync(socket, token);
        ConnectCompleted?.Invoke(this, new SocketEventArgs());
    }

    /// <summary>Exactly one receive is outstanding while connected, so chunks arrive strictly in order.</summary>
    private async Task ReceiveAsync(Socket socket, CancellationToken token)
    {
        var buffer = new byte[ChunkSize];
        while (!token.IsCancellationRequested)
        {
            int count;
            try
            {
                count = await socket.ReceiveAsync(buffer, SocketFlags.None, token).ConfigureAwait(false);
            }
            catch (Exception error)
                when (error is SocketException or ObjectDisposedException or OperationCanceledException)
            {
                if (!socket.Connected || token.IsCancellationRequested)
                    return;
                _log($"{_clientName} receive failed: {error.Message}");
                continue;
            }
            if (count == 0)
            {
                socket.Dispose();
                if (socket == _clientSocket)
                    SocketState = SocketState.DisConnected;
                return;
            }
            ReceiveMessageCompleted?.Invoke(this, new SocketEventArgs(buffer[..count]));
            Interlocked.Add(ref _bytesReceived, count);
        }
    }

    /// <summary>Does nothing while connecting or connected.</summary>
    public void Reconnect()
    {
        if (SocketState is SocketState.Connecting or SocketState.Connented || _released)
            return;
        _isReconnect = true;
        Close(_clientSocket);
        SocketState = SocketState.Connecting;
        Connect();
    }

    /// <summary>Ends a connected socket for good; a client that never connected is left as it is.</summary>
    public void Disconnect()
    {
        if (_clientSocket is not { Connected: true } socket)
            return;
        Close(socket);
        SocketState = SocketState.DisConnected;
    }

    public bool IsConnected
    {
        get
        {
            var connected = _clientSocket is { Connected: true };
            if (connected)
                SocketState = SocketState.Connented;
            else if (SocketState != SocketState.Connecting)
                SocketState = SocketState.DisConnected;
            return connected;
        }
    }

    /// <summary>Writes the whole array; two writes never interleave. A failed write drops the connection.</summary>
    public void OnSendMessage(byte[] data)
    {
        var socket = _clientSocket;
        if (socket is null)
        {
            _log($"{_clientName} has no socket to send on");
            return;
        }
        if (!socket.Connected)
        {
            // Closed by the server or by a failed write: the heartbeat reports the loss, and one line here is enough.
            if (Interlocked.Exchange(ref _toldClosed, 1) == 0)
                _log($"{_clientName} send failed: the connection is closed");
            if (_clientName != SocketConstant.PVPSocketName && !_released)
                Reconnect();
            return;
        }
        try
        {
            lock (_sendLock)
            {
                socket.Send(data);
                Interlocked.Add(ref _bytesSent, data.Length);
            }
            SendMessageCompleted?.Invoke(this, new SocketEventArgs(data));
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            _log(
                $"{_clientName} send failed: {(error as SocketException)?.SocketErrorCode.ToString() ?? error.Message}"
            );
            Close(socket);
            if (_clientName != SocketConstant.PVPSocketName && !_released)
                Reconnect();
        }
    }

    /// <summary>Closes the socket at the game's end; a failure is only logged.</summary>
    public void Quit()
    {
        try
        {
            Close(_clientSocket);
        }
        catch (SocketException error)
        {
            _log($"{_clientName} quit: {error.Message}");
        }
    }

    /// <summary>Releases the client: what is pending ends without a word, and no socket stays open.</summary>
    public void Dispose()
    {
        _released = true;
        _connectPending = false;
        _attempt.Cancel();
        Close(Interlocked.Exchange(ref _clientSocket, null));
        SocketState = SocketState.DisConnected;
    }

    private static void Close(Socket? socket)
    {
        if (socket is null)
            return;
        try
        {
            if (socket.Connected)
                socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException) { }
        catch (ObjectDisposedException) { }
        socket.Dispose();
    }
}
