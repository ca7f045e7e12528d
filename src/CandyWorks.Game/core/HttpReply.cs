namespace CandyWorks.Game;

/// <summary>How a request ended: the error text ("" when it went through), the HTTP status code (0 without an answer) and the answer's text.</summary>
public sealed record HttpReply(string Error, int Code, string Text);
