using System.Text.Json;
using Tablorn.Protocol;
using Tablorn.Server.Accounts;
using Tablorn.Server.Storage;

namespace Tablorn.Server.Http;

/// <summary>
/// Where features declare their routes. A route needs a login unless it is declared open, and what it changes is on
/// disk before its reply leaves. A player's changing request that carries a key is served once, however often it
/// arrives. When the disk fails, the request changes nothing and its sender is asked to try again.
/// </summary>
internal sealed partial class Routes(
    IEndpointRouteBuilder endpoints,
    IStore store,
    Catalogue catalogue,
    ServerClock clock,
    Random random
)
{
    private const int MaxRequestKeyLength = 64;
    private const string JsonContentType = "application/json; charset=utf-8";
    private const string CannotSave = "The server cannot save right now. Try again in a moment.";

    public void Get(string path, PlayerHandler handler) => SignedIn(HttpMethods.Get, path, handler);

    /// <param name="readsAhead">
    /// The reads of the player's rows that the handler makes first, as the request's fields name them; a store may
    /// make them with the login. Fields that the handler will refuse may name any rows, or none.
    /// </param>
    public void Post(string path, PlayerHandler handler, ReadsAhead? readsAhead = null) =>
        SignedIn(HttpMethods.Post, path, handler, readsAhead);

    /// <inheritdoc cref="Post"/>
    public void Put(string path, PlayerHandler handler, ReadsAhead? readsAhead = null) =>
        SignedIn(HttpMethods.Put, path, handler, readsAhead);

    public void Delete(string path, PlayerHandler handler) => SignedIn(HttpMethods.Delete, path, handler);

    public void OpenGet(string path, Func<Fields, BaseResponse> handler) =>
        Open(HttpMethods.Get, path, async http => handler(await Fields.ReadAsync(http.Request)));

    /// <summary>Declares an open route that needs more of the request than its fields.</summary>
    public void Open(string method, string path, Func<HttpContext, Task<BaseResponse>> handler) =>
        endpoints.MapMethods(path, [method], http => ReplyAsync(http, handler));

    /// <summary>Declares an open route that answers with a document instead of an envelope.</summary>
    public void OpenDocument(string path, IResult document) => endpoints.MapGet(path, document.ExecuteAsync);

    /// <summary>
    /// Declares a signed-in POST that reads its body as text and answers with a record of its own, a refusal
    /// included: such a route speaks to a peer that knows no envelope.
    /// </summary>
    public void PostText<T>(string path, Func<Player, string, HttpRequest, T> handler, Func<string, T> refused)
        where T : JsonRecord =>
        endpoints.MapPost(
            path,
            async http =>
            {
                T reply;
                try
                {
                    using var reader = new StreamReader(http.Request.Body);
                    var body = await reader.ReadToEndAsync(http.RequestAborted);
                    var signIn = await SignInAsync(http.Request);
                    reply = await store.TransactAsync(
                        db => handler(signIn(db), body, http.Request),
                        ReadAhead(http.Request)
                    );
                }
                catch (RefusalException refusal)
                {
                    reply = refused(refusal.Message);
                }
                await WriteJsonAsync(http.Response, reply, typeof(T));
            }
        );

    private void SignedIn(string method, string path, PlayerHandler handler, ReadsAhead? readsAhead = null) =>
        Open(
            method,
            path,
            async http =>
            {
                var fields = await Fields.ReadAsync(http.Request);
                // Reading changes nothing, so there is nothing to serve once.
                if (HttpMethods.IsGet(method))
                    return await ReadAsync(http.Request, handler, fields);
                var requestKey = ReadRequestKey(http.Request);
                var signIn = await SignInAsync(http.Request);
                return await store.TransactAsync(
                    db =>
                    {
                        var player = signIn(db);
                        if (requestKey.Length > 0)
                            RequestKeys.Take(player, requestKey);
                        return handler(player, fields);
                    },
                    ReadAhead(http.Request, readsAhead, fields)
                );
            }
        );

    /// <summary>
    /// Serves a GET beside the writer, on what has been committed. One that changes something after all, such as a
    /// reward collected by a GET, finds that out at its first write and runs again as a transaction.
    /// </summary>
    private async Task<BaseResponse> ReadAsync(HttpRequest request, PlayerHandler handler, Fields fields)
    {
        var cookie = SessionCookie.Read(request);
        try
        {
            return await store.ReadAsync(db => handler(Player.SignedIn(db, cookie, catalogue, clock, random), fields));
        }
        catch (WriteOnReadException)
        {
            var signIn = await SignInAsync(request);
            return await store.TransactAsync(db => handler(signIn(db), fields));
        }
    }

    /// <summary>
    /// Finds, for the transaction that serves the request, the player whose login it carries. Where transactions queue
    /// for one writer, the login is looked up beside it first: one that has ended since is as if it had ended just after
    /// the request.
    /// </summary>
    private async Task<Func<GameDb, Player>> SignInAsync(HttpRequest request)
    {
        var cookie = SessionCookie.Read(request);
        if (!store.HasOneWriter)
            return db => Player.SignedIn(db, cookie, catalogue, clock, random);
        var accountId = await store.LookUpAsync(db => Sessions.AccountOf(db, cookie, clock));
        return db => Player.SignedIn(db, accountId, catalogue, clock, random);
    }

    /// <summary>What a store a trip away reads ahead of a signed-in request: its login, and the reads that its route names.</summary>
    private ReadAhead? ReadAhead(HttpRequest request, ReadsAhead? readsAhead = null, Fields? fields = null) =>
        store.HasOneWriter
            ? null
            : Sessions.ReadAhead(SessionCookie.Read(request), clock, readsAhead?.Invoke(fields!) ?? []);

    private static string ReadRequestKey(HttpRequest request) =>
        new Fields(name => request.Headers[name]).OptionalText(
            ServiceConstants.REQUEST_KEY_HEADER,
            MaxRequestKeyLength
        );

    private static async Task ReplyAsync(HttpContext http, Func<HttpContext, Task<BaseResponse>> handler)
    {
        BaseResponse reply;
        try
        {
            reply = await handler(http);
            reply.code = ServiceConstants.CODE_OK;
        }
        catch (RefusalException refusal)
        {
            reply = new BaseResponse { code = (int)refusal.Code, msg = refusal.Message };
        }
        catch (Exception error) when (Store.IsStorageFault(error))
        {
            LogCannotSave(http.RequestServices.GetRequiredService<ILogger<Routes>>(), error);
            http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            reply = new BaseResponse { code = StatusCodes.Status503ServiceUnavailable, msg = CannotSave };
        }

        await WriteJsonAsync(http.Response, reply, reply.GetType());
    }

    /// <summary>
    /// Writes a reply of a known length in one piece, so that it leaves with its head in one send: written as it is
    /// serialised, it would go in chunks, with an empty last chunk sent on its own as the request ends.
    /// </summary>
    private static Task WriteJsonAsync(HttpResponse response, object reply, Type type)
    {
        var body = JsonSerializer.SerializeToUtf8Bytes(reply, type, Json.Options);
        response.ContentType = JsonContentType;
        response.ContentLength = body.Length;
        return response.BodyWriter.WriteAsync(body).AsTask();
    }

    [LoggerMessage(LogLevel.Error, "A request could not be saved")]
    private static partial void LogCannotSave(ILogger logger, Exception error);
}
