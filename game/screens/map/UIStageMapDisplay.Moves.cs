/*
 * Moves the player's mark by animating one number, _playerMoveAnimRatio, which PlaceOfPlayer turns
 * into a position at each late update. The three Anim methods build a tween and pass it to
 * StartMove, which stops the running move, records the destination and calls back at the end. A
 * straight move runs the ratio from 0 to 1, and a path adds 1 for each leg. A crossing also fades
 * the two areas by the same ratio.
 */
namespace ZirkPackage.Brasswick;

// The three ways in which the player's mark travels. A new move replaces the one that is running.
public sealed partial class UIStageMapDisplay
{
    const float MoveSeconds = 1, SecondsPerPassedPoint = 0.25f, PauseAtExit = 0.5f;
    const float Still = -1, Halfway = 0.5f;

    /// <summary>The stretch of a crossing over which one area gives way to the next.</summary>
    const float FadeFrom = 0.3f, FadeTo = 0.7f;

    ZirkVector2Int _playerMovePos;
    bool _playerPathFollow;

    /// <summary>From 0 to 1; along a path, one for each leg.</summary>
    float _playerMoveAnimRatio = Still;
    Tween? _moveTween;

    /// <summary>
    /// Two points take 1 second and each further one adds a quarter: 5 points take 3 * 0.25 + 1 =
    /// 1.75 seconds.
    /// </summary>
    public static float WalkSeconds(int points) => (points - 2) * SecondsPerPassedPoint + MoveSeconds;

    public void AnimPlayerMarkTo(ZirkVector2Int index, Action? callback) =>
        StartMove(index, Advance(1, MoveSeconds), callback);

    public void AnimPlayerMarkShortestPath(Action? callback)
    {
        int points = Data.area._pathToTarget.Count;
        var walk = Advance(Math.Max(points - 1, 0), WalkSeconds(points)).Eased(Ease.Linear);
        StartMove(GameData.Instance._selectedStage, walk, callback);
        // Set after StartMove, which clears it by way of StopMove. With an empty path the ratio
        // stays at 0, so the mark waits at its start and jumps to the target when the tween
        // completes.
        _playerPathFollow = points > 0;
    }

    public void AnimPlayerMarkToNextArea(ZirkVector2Int index, Action? callback)
    {
        var map = MapCollectInfo.Instance!;
        int left = GameState.Instance._targetPosBeforeBattle.x, entered = GameData.Instance._currentPos.x;
        map.Select(left);
        var crossing = Tween.InOrder(
            Advance(Halfway, MoveSeconds).Delayed(PauseAtExit).OnUpdate(CrossFade).OnComplete(TurnToNextArea),
            Advance(1, MoveSeconds).OnUpdate(CrossFade));
        StartMove(index, crossing, callback);

        void TurnToNextArea()
        {
            GameControl.CamMapToClearNextPos();
            map.SetFade(left, false);
            map.SetFade(entered, true);
        }

        void CrossFade()
        {
            // The area left fades out before the middle and the entered one fades in after it: at
            // ratio 0.4 the first has alpha 0.5, at 0.5 both have 0, and at 0.6 the second has
            // 0.5. The camera therefore turns while neither overlay shows.
            Drawn(left)?.Alpha = Maths.InverseLerp(Halfway, FadeFrom, _playerMoveAnimRatio);
            Drawn(entered)?.Alpha = Maths.InverseLerp(Halfway, FadeTo, _playerMoveAnimRatio);
        }
    }

    Tween Advance(float ratio, float seconds) =>
        Tween.To(() => _playerMoveAnimRatio, value => _playerMoveAnimRatio = value, ratio, seconds);

    void StartMove(ZirkVector2Int destination, Tween move, Action? callback)
    {
        StopMove();
        (_playerMovePos, _playerMoveAnimRatio, _displayPlayerPos) = (destination, 0, true);
        // The new resting point is stored before the callback runs, so that the callback finds the
        // move finished and may start another.
        _moveTween = move.OwnedBy(Owner).OnComplete(() =>
        {
            (_playerPos, _playerMoveAnimRatio, _playerPathFollow) = (destination, Still, false);
            callback?.Invoke();
        });
    }

    void StopMove()
    {
        _moveTween?.Kill();
        (_playerMoveAnimRatio, _playerPathFollow) = (Still, false);
    }

    Vector2? PlaceOfPlayer()
    {
        if (Drawn(_playerPos.x)?.Markers is not { } markers) return null;
        if (_playerPathFollow) return PlaceOnPath(markers);

        var start = markers[_playerPos.y].Place;
        return Maths.Lerp(start, PlaceOf(_playerMovePos) ?? start, _playerMoveAnimRatio);
    }

    Vector2 PlaceOnPath(List<BMapMarker> markers)
    {
        var path = Data.area._pathToTarget;
        // With 4 points, ratio 1.25 is a quarter of the way from path[1] to path[2]. At ratio 3
        // both indices are clamped to 3, so the mark rests on the last point.
        int leg = Math.Min(Maths.Floor(_playerMoveAnimRatio), path.Count - 1), next = Math.Min(leg + 1, path.Count - 1);
        return Maths.Lerp(markers[path[leg]].Place, markers[path[next]].Place, _playerMoveAnimRatio - leg);
    }
}
