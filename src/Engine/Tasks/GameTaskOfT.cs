/*
 * Adds a value to GameTask that can be read only after success.
 */
using System.Runtime.CompilerServices;

namespace CannonSquad.Engine;

/// <summary>A <see cref="GameTask"/> with a result.</summary>
[AsyncMethodBuilder(typeof(GameTaskMethodBuilder<>))]
public sealed class GameTask<T> : GameTask
{
    private T? result;

    public T Result
    {
        get
        {
            ThrowIfNotSucceeded();
            return result!;
        }
    }

    public new GameTaskAwaiter<T> GetAwaiter() => new(this);

    internal void TrySetResult(T value)
    {
        if (IsCompleted) return;
        // Stored before completing, because TrySetResult runs the continuations at once and they
        // read Result.
        result = value;
        TrySetResult();
    }
}
