/*
 * Answers false for null as well as destroyed; a component without a living node counts as
 * destroyed too.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tumblekeep.Engine.Scenes;

/// <summary>A destroyed object counts as none.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}
