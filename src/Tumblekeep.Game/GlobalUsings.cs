// Also compiled into the projects that build on the game.
global using System.Collections;
global using BriskoGames;
global using BriskoGames.Core.Utils;
global using Tumblekeep.Game.Core;
global using Tumblekeep.Game.Ui;
global using ColorName = DebugTools.TextRich.ColorName;
global using Debugger = DebugTools.Debugger;
global using TextStyle = DebugTools.TextRich.Style;
