global using Tablorn.Server.Tests.Fixtures;
