namespace Tablorn.Game.Ai.Chat;

/// <summary>A line that the computer may say: the text, its chance out of a hundred, and the delay before it.</summary>
public sealed record AiRemark(string Text, float Probability, float Delay);
