/*
 * Runs one state at a time out of a map of registered ids. States are registered first, then
 * ChangeState picks one and the owner calls Update with the elapsed time, which drives OnUpdate
 * and, about once a second, OnSecondUpdate. ClearStatemachine stops Update until Init is called.
 */
namespace SimpleFSM;

public interface IState
{
    /// <summary>
    /// Overwritten by the machine with the registered id on entering the state.
    /// </summary>
    int stateID { get; set; }

    void OnEnter(int lastState);

    void OnExit(int nextState);

    void OnUpdate(float ElapseSeconds);

    void OnSecondUpdate(float ElapseSeconds);
}

public abstract class BaseState<T>(T owner) : IState
{
    public T Owner { get; } = owner;
    public virtual int stateID { get; set; }

    public virtual void OnEnter(int lastState) { }

    public virtual void OnExit(int nextState) { }

    public virtual void OnUpdate(float ElapseSeconds) { }

    public virtual void OnSecondUpdate(float ElapseSeconds) { }
}

public sealed class StateMachine<T>(T _owner)
{
    private readonly Dictionary<int, IState> stateMap = [];
    private int lastState;
    private IState? currentState;
    private float _secTime;
    private bool IsInit = true;

    public T Owner { get; } = _owner;

    public void Init()
    {
        lastState = 0;
        currentState = null;
        stateMap.Clear();
        IsInit = true;
    }

    public IState? GetCurrentState() => currentState;

    public void RegisterState(int _sateID, IState _state)
    {
        // The first registration of an id stays; a second one is only logged.
        if (!stateMap.TryAdd(_sateID, _state))
            Log.Error($"重复的stateID  {_sateID}");
    }

    public void ChangeState(int _toState)
    {
        // Asking for the current state does nothing; it is not entered again.
        if (currentState?.stateID != _toState)
            ToState(_toState);
    }

    public void Update(float _time)
    {
        if (!IsInit || currentState == null)
            return;

        currentState.OnUpdate(_time);
        _secTime += _time;
        if (_secTime < 1)
            return;
        // At most one second tick a call, with the rest kept: a step of 2.5 leaves 1.5, so the
        // next call ticks again.
        _secTime -= 1;
        // Read anew, since OnUpdate may have changed the state or called Init, which leaves none.
        currentState?.OnSecondUpdate(1);
    }

    public void unRegister(int _stateId)
    {
        if (stateMap.Remove(_stateId) && currentState?.stateID == _stateId)
            Exit();
    }

    public void Exit() => currentState?.OnExit(0);

    public void Clear()
    {
        Exit();
        stateMap.Clear();
    }

    public void ClearStatemachine()
    {
        Exit();
        Clear();
        IsInit = false;
    }

    private void ToState(int _stateId)
    {
        // An unknown id leaves the current state running, without an OnExit.
        if (!stateMap.TryGetValue(_stateId, out var next))
        {
            Log.Warning($"{Owner} 未注册状态 {_stateId}");
            return;
        }

        currentState?.OnExit(_stateId);
        currentState = next;
        next.stateID = _stateId;
        // Going from 3 to 5, the old state gets OnExit(5) and the new one OnEnter(3); lastState is
        // therefore set only afterwards. The first state after Init gets 0.
        next.OnEnter(lastState);
        lastState = _stateId;
    }
}
