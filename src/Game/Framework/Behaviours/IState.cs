namespace KorvoUtils;

/// <summary>A state of an <see cref="FSM"/>.</summary>
public interface IState
{
    string Name { get; }

    void OnEnter();

    void OnUpdate();

    void OnExit();
}
