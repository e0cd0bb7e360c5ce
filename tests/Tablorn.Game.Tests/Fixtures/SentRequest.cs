/*
 * Holds one request as FakeServer read it, with a missing body or cookie as an empty string.
 */
namespace Tablorn.Game.Tests.Fixtures;

public sealed record SentRequest(string Method, string Url, string Body, string Cookie);
