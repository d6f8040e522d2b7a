/*
 * Plays one scripted show on the map and gives control back at its end. SetShowType stores the
 * show, then PlayMapShow covers the screen and branches on it. Fixed and Clear finish within the
 * same call, while the moving shows pass an End method to the display as the callback of the
 * animation. Fixed, Clear, Move and ChangeArea all end in OnControlOk, which lifts the cover and
 * resets showData; the walk to a battle ends by sending NEXT.
 */
namespace ZirkPackage.Brasswick;

// The scripted shows. While the player's mark moves, a cover takes the pointer and the back key is ignored.
public sealed partial class MenuStageMap
{
    const string Cover = "menuBlockButton";
    const float NoticeDelay = 0.5f;

    /// <summary>The next show. It falls back to the fixed view after every show but the walk to a battle.</summary>
    public static ShowData showData;

    static MenuStageMap() => Statics.OnReset(() => showData = default);

    public enum ShowType { Fixed, Move, MoveToBattle, Clear, ChangeArea }

    public static void SetShowType(ShowType type, ZirkVector2Int toTaget) => showData = new(type, toTaget);

    public void PlayMapShow()
    {
        TakeControl();
        switch (showData._type)
        {
            case ShowType.Move: ShowMove(); break;
            case ShowType.MoveToBattle: ShowWalkToBattle(); break;
            case ShowType.ChangeArea: ShowAreaChange(); break;
            default: ShowStill(marksClear: showData._type == ShowType.Clear); break;
        }
    }

    public void OnControlOk()
    {
        Uncover();
        _oBottomControl.SetActive(true);
        SetShowType(ShowType.Fixed, default);
    }

    public void EndShowMoveInMap()
    {
        // The path is recomputed first, because UpdateUI counts the turns of travel from it.
        _display.UpdateMapPoint();
        _display.SetSelectMark(true, Target);
        UpdateUI();
        GameControl.CheckAndOpenEnemyUpgradeDlg(NoticeDelay, null);
        OnControlOk();
    }

    /// <summary>
    /// Unlike OnControlOk, this leaves the bottom controls hidden and showData unchanged, so the
    /// walk stays the next show until SetShowType replaces it.
    /// </summary>
    public void EndMoveToBattleMap()
    {
        Uncover();
        FsmEntity.Send("NEXT");
    }

    public void EndChangeAreaInMap()
    {
        _display.RemoveMapMarker(GameState.Instance._targetPosBeforeBattle.x);
        EndShowMoveInMap();
        MenuTip.OpenTip("tipPUpgrade", NoticeDelay);
    }

    void ShowStill(bool marksClear)
    {
        DrawCurrentArea();
        _display.SetClearMark(marksClear, Current);
        EndShowMoveInMap();
    }

    /// <summary>
    /// Draws no area: the markers and the player's mark must be there from an earlier show, since
    /// the mark starts from its last point.
    /// </summary>
    void ShowMove()
    {
        _tMapName.Text = Data.area.NameMap();
        HideMarks();
        _display.AnimPlayerMarkTo(showData._toTaget, EndShowMoveInMap);
    }

    void ShowWalkToBattle()
    {
        // After the tutorial the scene is new, and nothing is drawn yet.
        DrawCurrentArea();
        // The walk takes its length and its legs from _pathToTarget, so the path must be up to
        // date before the animation starts.
        _display.UpdateMapPoint();
        UpdateUI();
        HideMarks();
        _display.AnimPlayerMarkShortestPath(EndMoveToBattleMap);
        _display.UpdateAreaLine();
    }

    void ShowAreaChange()
    {
        var exit = GameState.Instance._targetPosBeforeBattle;
        ShowArea(GameState.Instance._playerPosBeforeBattle.x);
        _display.AppendMapMarker(exit.x, attachNextAreaMark: false, visiblity: true);
        // The entered area is drawn at alpha 0, so that the mark has a destination to move to
        // before the cross-fade reveals it.
        _display.AppendMapMarker(Current.x, attachNextAreaMark: true, visiblity: false);
        _display.UpdateMapPoint();
        _display.SetPlayerMark(true, exit);
        _display.SetClearMark(true, exit);
        _display.AnimPlayerMarkToNextArea(showData._toTaget, EndChangeAreaInMap);
    }

    void DrawCurrentArea()
    {
        _display.AppendMapMarker(Current.x, attachNextAreaMark: true, visiblity: true);
        _display.SetPlayerMark(true, Current);
    }

    void HideMarks()
    {
        _display.SetSelectMark(false, default);
        _display.SetClearMark(false, default);
    }

    void TakeControl()
    {
        MenuManager.Instance.OpenMenu(Cover);
        _oBottomControl.SetActive(false);
        _blockBackButton = true;
    }

    void Uncover()
    {
        MenuManager.Instance.CloseMenu(Cover);
        _blockBackButton = false;
    }

    public readonly record struct ShowData(ShowType _type, ZirkVector2Int _toTaget);
}
