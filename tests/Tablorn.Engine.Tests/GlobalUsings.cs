global using Tablorn.Engine.Tests.Fixtures;
