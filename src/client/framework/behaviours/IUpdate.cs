namespace ClientFramework;

/// <summary>The switches and hooks of something that the client updates.</summary>
public interface IUpdate
{
    bool IsEnableUpdateEveryFrame();

    bool IsEnableUpdate1S();

    bool IsEnableUpdateAnimation() => false;

    void OnUpdate1S(float ElapseSeconds);

    void OnUpdateEveryFrame(float ElapseSeconds);

    void OnUpdateScaleEveryFrame(float ElapseSeconds) { }

    void OnUpdateEveryAnimation(float ElapseSeconds) { }
}
