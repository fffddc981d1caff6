// Also compiled into the projects that build on the game.
global using System.Collections;
global using BriskoGames;
global using BriskoGames.Core.Utils;
global using Tumblekeep.Game.Analytics;
global using Tumblekeep.Game.Combat;
global using Tumblekeep.Game.Core;
global using Tumblekeep.Game.Meta;
global using Tumblekeep.Game.Presentation;
global using Tumblekeep.Game.Tutorial;
global using Tumblekeep.Game.Ui;
global using AnalyticSkillType = Tumblekeep.Game.Combat.AbstractCombatCreature.AnalyticSkillType;
global using ColorName = DebugTools.TextRich.ColorName;
global using CombatDiceStatsType = Tumblekeep.Game.Combat.CombatDiceStats.CombatDiceStatsType;
global using Debugger = DebugTools.Debugger;
global using PassiveSkillTrigger = Tumblekeep.Game.Combat.AbstractPassiveSkill.PassiveSkillTrigger;
global using TextStyle = DebugTools.TextRich.Style;
