namespace Dovetta.Pellora;

/// <summary>Marks the game's save model, whose public properties are the keys of the stored document.</summary>
public interface IPelloraStorage;
