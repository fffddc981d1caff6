namespace Tumblekeep.Game.Ui;

/// <summary>The button that the game's screens are built with. One click runs each of its listeners once.</summary>
public sealed class BriskoButton : Button;
