namespace Tablorn.Game.Ai.Behaviour;

/// <summary>One way of acting out a step.</summary>
/// <param name="state">The name of the state's class.</param>
/// <param name="min">The least that it takes in seconds or, for the power, in percent.</param>
/// <param name="max">The most.</param>
/// <param name="weight">Its odds against the step's other entries.</param>
public readonly record struct StateData(string state, float min, float max, int weight);
