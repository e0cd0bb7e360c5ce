using Tablorn.Protocol.Levels;

namespace Tablorn.Game.Modes.Single.Levels;

/// <summary>What the map's pages are filled from: the cleared levels and the levels' rewards, as the map last read them.</summary>
public sealed class PveMapDataMgr
{
    public int TotalItemCount { get; private set; }

    /// <summary>The number of levels that the map shows.</summary>
    public int nCopyTotalCount { get; private set; }

    public List<PveConfigModel> mPveConfigs { get; private set; } = [];

    public PveGateResponse.GateDataModel? mGateDataModel { get; private set; }

    public void SetData(int pages, int levels) => (TotalItemCount, nCopyTotalCount) = (pages, levels);

    public void SetPveConfigs(List<PveConfigModel> configs) => mPveConfigs = configs;

    public void SetGateDataModel(PveGateResponse.GateDataModel gates) => mGateDataModel = gates;

    /// <summary>A level past the end of the list takes the last level's rewards.</summary>
    public PveConfigModel? GetConfigItem(int index) =>
        mPveConfigs.Count == 0 ? null : mPveConfigs[Math.Min(index, mPveConfigs.Count - 1)];
}
