using Tablorn.Protocol.Configuration;

namespace Tablorn.Server.Configuration;

/// <summary>The settings that the game fetches at start-up, written as they travel.</summary>
internal sealed record ClientConfiguration(UpdateModel Update, AdsModel Ads, PvpConfigModel RealTime);
