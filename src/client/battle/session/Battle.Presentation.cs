using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

// The view, floating texts and the music.
public sealed partial class Battle
{
    private const int TextsAlwaysShown = 100;
    private const int MostTexts = 300;
    private const float MusicFadeTime = 5;
    private const float MusicPause = 5;
    private const string MusicGroup = nameof(Const.TableDefine.Audio.Type.Music);
    private const float BorderDeadZone = 0.8f;
    private const float NearBorder = -2;
    private const float FarBorder = 16;
    private const float BoundInset = 0.1f;

    public DamageTextGenerate damageTextGenerate = null!;
    public GameViewBlock? viewBlock;
    public BombWhiteLight? bombLight;

    /// <summary>What <see cref="CheckView"/> keeps objects inside.</summary>
    public Rect _bound;

    private Vector2 _viewSize;
    private int curPlayBGMID;
    private int newBgm;
    private LogicSoundComponent.SoundHandle? handle;

    /// <summary>Set during a cross-fade.</summary>
    private float? _volumeBeforeFade;

    public bool IsTipsSuperWeaponShow { get; set; }
    public Queue<string> WaitPopTipsData { get; } = new();

    /// <summary>How far a point lies outside the camera's rectangle; -1 inside it.</summary>
    public float ViewPortDistance(Vector2 pos)
    {
        var view = cameraWorldRect;
        var beyond = MathF.Max(
            MathF.Max(view.XMin - pos.X, pos.X - view.XMax),
            MathF.Max(view.YMin - pos.Y, pos.Y - view.YMax)
        );
        return beyond > 0 ? beyond : -1;
    }

    public bool PointInView(Vector2 pos) => ViewPortDistance(pos) <= 0;

    /// <summary>Answers the side at which the object was stopped, or else the right.</summary>
    public BlockView CheckView(GameObject target)
    {
        var place = target.Transform.Position2D;
        var side = BlockView.Right;
        if (place.X >= _bound.XMax)
            place.X = _bound.XMax - BoundInset;
        else if (place.X <= _bound.XMin)
            (place.X, side) = (_bound.XMin + BoundInset, BlockView.Left);
        if (place.Y >= _bound.YMax)
            (place.Y, side) = (_bound.YMax - BoundInset, BlockView.Up);
        else if (place.Y <= _bound.YMin)
            (place.Y, side) = (_bound.YMin + BoundInset, BlockView.Down);
        target.Transform.Position = place;
        return side;
    }

    public Vector2 UpdateSearchSize() => viewBlock?.GetViewBound() ?? cameraWorldRect.Size;

    public void ScreenLight() => bombLight?.Bomb();

    public bool PopEnemyDamageProbability() => true;

    /// <param name="type">Only a reward's kind counts here: it colours the text.</param>
    public void PopText(string content, Vector2 pos, float time, float fontSize, PopTextType type = PopTextType.None)
    {
        if (!GM_HidePopText && HasRoomForText())
            damageTextGenerate.PopText(content, pos, time, fontSize, type);
    }

    /// <param name="_Prob">Lets the number be left out when many are showing.</param>
    public void PopText(PopTextType type, ActorType actorType, int content, Vector2 pos, float multiple, bool _Prob)
    {
        if (ClientEntry.Global.FightDamageText && (!_Prob || HasRoomForText()))
            damageTextGenerate.PopText(type, actorType, content, pos, multiple);
    }

    /// <summary>Other music fades out first; the last request made meanwhile wins.</summary>
    public void PlayBGM(int bgm)
    {
        newBgm = bgm;
        if (_volumeBeforeFade != null || bgm == curPlayBGMID)
            return;
        if (curPlayBGMID == 0)
        {
            StartMusic();
            return;
        }

        var group = ClientEntry.Sound.GetGroup(MusicGroup)!;
        _volumeBeforeFade = group.Volume;
        Tween
            .Sequence()
            .Append(Tween.To(group.Volume, 0, MusicFadeTime, volume => group.Volume = volume))
            .AppendCallback(StopBGM)
            .AppendInterval(MusicPause)
            .SetTarget(this)
            .OnComplete(StartMusic);
    }

    /// <summary>A challenge has fight music of its own, a guild boss its boss music; on the map the chunks choose.</summary>
    private void PlayModeMusic()
    {
        if (gameMode == GameMode.Guild)
            PlayBGM((int)Const.TableDefine.Audio.AudioIDType.BossBgm);
        else if (gameMode != GameMode.World)
            PlayBGM((int)Const.TableDefine.Audio.AudioIDType.BattleBgm);
    }

    /// <summary>A boss that comes into a challenge is announced by horns, and its music takes over.</summary>
    private void AnnounceBoss()
    {
        if (gameMode == GameMode.World)
            return;
        Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.BossWarning);
        PlayBGM((int)Const.TableDefine.Audio.AudioIDType.BossBgm);
    }

    public void StopBGM()
    {
        ClientEntry.LogicSound.Stop(handle);
        handle = null;
    }

    private void StartMusic()
    {
        EndMusic();
        curPlayBGMID = newBgm;
        handle = ClientEntry.LogicSound.Play(newBgm);
    }

    // Leaving the scene in the middle of a fade must not leave the music turned down.
    private void EndMusic()
    {
        StopBGM();
        if (_volumeBeforeFade is { } volume)
            ClientEntry.Sound.GetGroup(MusicGroup)!.Volume = volume;
        _volumeBeforeFade = null;
    }

    private bool HasRoomForText()
    {
        var shown = damageTextGenerate.UseCount;
        return shown <= TextsAlwaysShown
            || (shown <= MostTexts && Utils.Probability(Mathf.CeilToInt(100 - 90 * ((float)shown / MostTexts)), 100));
    }

    private void DelayInit() => _viewSize = UpdateSearchSize();

    private void HoldCameraAtBorders()
    {
        LogicCamera.SetCameraDeadZone(DeadZone(CenterPosition.X, _viewSize.X), DeadZone(CenterPosition.Y, _viewSize.Y));

        static float DeadZone(float centre, float view) =>
            centre + view / 2 >= FarBorder || centre - view / 2 <= NearBorder ? BorderDeadZone : 0;
    }
}
