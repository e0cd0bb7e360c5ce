/*
 * Runs the server as a separate process, sends it a request whose body is shorter than announced,
 * and checks that it answers without writing to standard error. StartProcess fills a queue from a
 * background handler, and the test looks at that queue only after the process has exited. The
 * address to connect to is read from the first line of the server's standard output.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;

namespace Tablorn.Server.Tests.Analytics;

/// <summary>The server in a process of its own, whose log is its standard error.</summary>
public sealed class SlowSenderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tablorn-server-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task An_event_that_stops_short_of_its_length_is_refused_without_an_error_in_the_log()
    {
        ConcurrentQueue<string> log = [];
        using var process = StartProcess(log);
        try
        {
            // The last word of that line is the address. Waiting for the line also keeps the test
            // from connecting before the server has printed it.
            var address = new Uri(Assert.IsType<string>(await process.StandardOutput.ReadLineAsync()).Split(' ')[^1]);
            // A raw socket is needed because HttpClient does not send a body shorter than its
            // declared length.
            using var socket = new TcpClient();
            await socket.ConnectAsync(address.Host, address.Port);
            var stream = socket.GetStream();
            // The body {"event":1} is 11 bytes long, so 89 of the promised 100 never arrive.
            var request =
                $"POST /game/event/request HTTP/1.1\r\nHost: {address.Authority}\r\nContent-Type: text/plain\r\n"
                + "Content-Length: 100\r\n\r\n{\"event\":1}";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(request));

            // The rest never comes, and the server gives up on it.
            var answer = new byte[1024];
            // A read of 0 bytes would mean that the connection was closed without an answer.
            Assert.True(await stream.ReadAsync(answer) > 0);
            await Task.Delay(TimeSpan.FromSeconds(1));
        }
        finally
        {
            // The finally block stops the server even when an assertion fails. Waiting for the
            // exit also lets the last error lines reach the queue, and it comes before Dispose
            // deletes the folder.
            process.Kill();
            await process.WaitForExitAsync();
        }

        Assert.Empty(log);
    }

    private Process StartProcess(ConcurrentQueue<string> log)
    {
        var start = ServerProcess.StartInfo(_folder);
        start.RedirectStandardError = true;
        var process = Assert.IsType<Process>(Process.Start(start));
        process.ErrorDataReceived += (_, line) =>
        {
            // Data is null when the stream ends, and blank lines are not counted as log output.
            if (line.Data is { Length: > 0 } text)
                log.Enqueue(text);
        };
        // No line is delivered until this call, so the handler is attached first.
        process.BeginErrorReadLine();
        return process;
    }
}
