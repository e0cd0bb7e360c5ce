namespace Tablorn.Game.Ai.Behaviour;

public static class LocalStatus
{
    /// <summary>The steps of a turn. Their names are the keys of the behaviour table.</summary>
    public enum Step
    {
        nil,
        think,
        free,
        choose,
        bigAngleRotate,
        smallAngleRotate,
        obstacleRotate,
        point,
        power,
        hit,
        end,
    }
}
