using Tablorn.Game.App.Texts;

namespace Tablorn.Game.Modes.Versus.Championship.Bracket;

public enum ChampionShipRoomType
{
    GroupStage,
    SemiFinal,
    Final,
}

/// <summary>How a stage is numbered and named.</summary>
public static class Stages
{
    extension(ChampionShipRoomType stage)
    {
        /// <summary>The stage as the server and the texts count it, from 1 to 3.</summary>
        public int Number => (int)stage + 1;

        public string Title => I18N.getText($"championship_title{stage.Number}");
    }
}
