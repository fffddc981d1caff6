// Also compiled into the projects that build on the game.
global using System.Collections;
