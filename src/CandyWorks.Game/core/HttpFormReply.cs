namespace CandyWorks.Game;

/// <summary>What a form POST came back with: the error text (empty on success), the response code (0 without one) and the reply.</summary>
public sealed record HttpFormReply(string Error, int Code, string Text);
