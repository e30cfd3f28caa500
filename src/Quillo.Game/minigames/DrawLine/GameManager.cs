/*
 * Awake takes the mission and level number from the run state; OnEnable then fills the labels,
 * finds the scene's nodes, measures the grid area and calls CreateNewLevel, which needs those
 * results. On each frame Update runs the countdown first and then reads the pointer: a press goes
 * through RayCast to GridCellClickBegan, a drag through DragAcross and RayCast to
 * GridCellClickMoved, a let-go to Release. These steps share currentLine, currentGridCell and
 * previousGridCell, while cells and lines sit in static arrays by cell number and pair number.
 * isRunning opens play once a level is built, and a win or a time-out closes it.
 */
using System.Globalization;
using Quillo.Engine.Ui;

namespace Quillo.Game.MiniGames.DrawLine;

/// <summary>
/// The draw-line board: it builds the level of the run state on the mission's grid, follows the finger from a dot through edge
/// neighbours to its partner, erases what a new line cuts, counts down the level's seconds and, when every pair is joined, counts
/// the cup and the coins, chooses the next level and loads the scene again. Positions are in the board's units from its bottom left.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>
    /// RayCast branches on Began and Moved; the end of a press goes from Update straight to
    /// Release.
    /// </summary>
    public enum ClickType { Began = 0, Moved = 1, Ended = 2 }

    /// <summary>A cell: tagged "GridCell", with <see cref="GridCell"/> and a hidden child "background" picture.</summary>
    public Template? gridCellPrefab { get; set; }
    /// <summary>
    /// Used twice: for the backgrounds along a joined line, and for the marker once a press on a
    /// dot gives it that dot's colour.
    /// </summary>
    public float gridCellTopBackgroundAlpha { get; set; } = 0.5f;
    public float gridCellZPosition { get; set; }

    /// <summary>A line: tagged "GridLine", with <see cref="Line"/>, over the whole board.</summary>
    public Template? gridLinePrefab { get; set; }
    /// <summary>
    /// The z of the points handed to a line; the default lies between those of the cells (0) and
    /// the dots (-5).
    /// </summary>
    public float gridLineZPosition { get; set; } = -2;

    /// <summary>Line width per dot size.</summary>
    public float gridLineWidthFactor { get; set; } = 0.5f;

    /// <summary>A dot: a picture tagged "GridCellContent" with a child "Number" text.</summary>
    public Template? cellContentPrefab { get; set; }
    public float cellContentScaleFactor { get; set; } = 0.7f;
    public float cellContentZPosition { get; set; } = -5;

    /// <summary>The marker that follows the finger: a picture and a child effect "ColorsEffect" that answers "Play" and "Stop".</summary>
    public Template? draggingElementPrefab { get; set; }
    /// <summary>
    /// Holds for the mission-coloured marker as first set up; the first line begun replaces that
    /// colour, alpha included.
    /// </summary>
    public float draggingElementAlpha { get; set; } = 0.47f;
    public float draggingElementZPosition { get; set; }
    public float draggingElementScaleFactor { get; set; } = 1;

    public Node? grid { get; set; }
    public Node? gridContentsTransform { get; set; }
    public Node? gridTopPivotTransform { get; set; }
    public Node? gridBottomPivotTransform { get; set; }
    public Node? gridLinesTransfrom { get; set; }

    /// <summary>
    /// Row by row from the top left, so the cell at row i, column j is entry i * numberOfColumns +
    /// j. Null until a board is built and after ResetGameContents.
    /// </summary>
    public static GridCell[]? gridCells;
    /// <summary>
    /// Entry n belongs to pair n of the level, the same number a dot's cell keeps as gridLineIndex.
    /// An entry stays null if its line could not be created.
    /// </summary>
    public static Line[]? gridLines;
    public static int numberOfRows, numberOfColumns;

    /// <summary>A step onto a cell; a locked level (not played); a pair joined.</summary>
    public AudioClip? waterBubbleSFX { get; set; }
    public AudioClip? levelLockedSFX { get; set; }
    public AudioClip? connectedSFX { get; set; }

    /// <summary>Every pair joined; the seconds ran out.</summary>
    public AudioClip? levelCompleteSFX { get; set; }
    public AudioClip? timeOutSFX { get; set; }

    /// <summary>
    /// The line under the finger, null when none is being drawn. GridCellClickBegan sets it and
    /// Release clears it.
    /// </summary>
    public Line? currentLine { get; private set; }
    public GridCell? currentGridCell { get; private set; }
    public GridCell? previousGridCell { get; private set; }

    public static Level? currentLevel;

    public Vector2 gridSize { get; private set; }
    /// <summary>
    /// A press on a cell raises this even where no line can begin, so it may be true while
    /// clickMoving is false; Release lowers both.
    /// </summary>
    public bool drawDraggingElement { get; private set; }
    public bool clickMoving { get; private set; }
    public bool isRunning { get; private set; }

    public Node? draggingElement { get; set; }
    public Sprite? draggingElementSpriteRenderer { get; set; }

    public Timer2? timer { get; set; }
    public AudioSource? effectsAudioSource { get; set; }

    /// <summary>The parent of the objects "Mission-1" to "Mission-4".</summary>
    public Node? obj_value { get; set; }

    public Label? cup1 { get; set; }
    public Label? coin { get; set; }
    public Label? cup2_best { get; set; }
    public Label? currentlevel { get; set; }
    public Label? cup1_over { get; set; }
    public Label? coin_over { get; set; }
    public Label? cup2_over { get; set; }

    /// <summary>
    /// The level number as it stood at Awake. A win moves the run state's number on but leaves this
    /// one, which still names the level on the board.
    /// </summary>
    public int wantlevel_id { get; private set; }

    /// <summary>Pair n takes entry n.</summary>
    public List<Color> color_cell { get; set; } = [];

    /// <summary>The time-out panel.</summary>
    public Node? over_obj { get; set; }

    /// <summary>
    /// The full time, used as the divisor for the progress bar; current_time is what remains.
    /// </summary>
    public float time_count { get; set; } = 20;
    public float current_time { get; set; } = 20;
    public ProgressBar? progress { get; set; }

    /// <summary>The countdown runs; the exit confirmation halts it.</summary>
    public bool is_rune { get; set; } = true;
    /// <summary>
    /// Game time gathered since the last counted second.
    /// </summary>
    public float time_add { get; set; }

    /// <summary>The girl beside the board, who cheers a won level and winces at a lost one.</summary>
    public GirlAnimationControl? girlAnimation { get; set; }

    public const string CupPref = "GameDrawLineCup";

    /// <summary>
    /// Where the pointer was when last handled while pressing or dragging: the start of the stretch
    /// DragAcross walks next.
    /// </summary>
    private Vector2 _lastPointer;
    /// <summary>
    /// Cleared and filled again by each walk, so that dragging needs no new list per frame.
    /// </summary>
    private readonly List<int> _walk = [];

    protected override void Awake() => InitData();

    /// <summary>
    /// Has to run before OnEnable's work, which reads the Mission.wantedMission set here for the
    /// grid's size and the level.
    /// </summary>
    public void InitData()
    {
        // Missions count from 0 but their objects from 1: mission 0 looks for "Mission-1". If it
        // is not found, the level count becomes 0 and SettingUpPairs places no dots.
        var mission = obj_value?.Find("Mission-" + (GameDrawLineData.Current_Big_Level + 1).ToString(CultureInfo.InvariantCulture))?.GetComponent<Mission>();
        Mission.wantedMission = mission;
        GameDrawLineData.Current_Big_Level_Count = mission?.levelsManagerComponent?.levels.Count ?? 0;
        wantlevel_id = GameDrawLineData.Wantlevel_id;
        timer ??= Node.FindByName("Time")?.GetComponent<Timer2>();
        // Takes the second AudioSource on the node; with fewer than two the field stays null and
        // Play does nothing.
        effectsAudioSource ??= Node.FindByName("AudioSources")?.GetComponents<AudioSource>().Skip(1).FirstOrDefault();
    }

    protected override void OnEnable()
    {
        SetText(cup1, GameDrawLineData.Current_Cup);
        SetText(cup1_over, GameDrawLineData.Current_Cup);
        SetText(cup2_best, Prefs.GetInt(CupPref));
        SetText(cup2_over, Prefs.GetInt(CupPref));
        SetText(coin, GameDrawLineData.Current_Coin);
        SetText(coin_over, GameDrawLineData.Current_Coin);
        if (currentlevel is not null) currentlevel.Text = "Level " + GameDrawLineData.Wantlevel_id.ToString(CultureInfo.InvariantCulture);

        grid ??= Node.FindByName("Grid");
        gridContentsTransform ??= grid?.Find("Contents");
        gridTopPivotTransform ??= Node.FindByName("GridTopPivot");
        gridBottomPivotTransform ??= Node.FindByName("GridBottomPivot");
        gridLinesTransfrom ??= Node.FindByName("GridLines");
        draggingElement ??= Node.FindByName("DraggingElement");

        // Without a mission the static row and column counts keep their former values; if they are
        // still 0, BuildTheGrid refuses to build.
        if (Mission.wantedMission is { } mission)
        {
            numberOfRows = mission.rowsNumber;
            numberOfColumns = mission.colsNumber;
        }
        // The rename has to follow the lookup by the name "Grid" above; later enables use the kept
        // reference. A failed rename is logged and the level is still built.
        try
        {
            if (grid is not null) grid.Name = numberOfRows.ToString(CultureInfo.InvariantCulture) + "x" + numberOfColumns.ToString(CultureInfo.InvariantCulture) + "-Grid";
        }
        catch (InvalidOperationException error)
        {
            Log.Error(error.Message);
        }
        var top = PivotPosition(gridTopPivotTransform);
        var bottom = PivotPosition(gridBottomPivotTransform);
        // The absolute values make the size positive whichever way the pivots lie. BuildTheGrid
        // divides this size into cells, so it must be set before CreateNewLevel.
        gridSize = new Vector2(MathF.Abs(top.X - bottom.X), MathF.Abs(top.Y - bottom.Y));
        CreateNewLevel();
    }

    protected override void OnDisable() => timer?.Stop();

    /// <summary>
    /// Clears away old cells and lines, then builds the cells before the pairs, because the dots
    /// are placed into gridCells. isRunning is set last: if a step throws one of the caught
    /// exceptions, a first build leaves it false and Update does nothing.
    /// </summary>
    public void CreateNewLevel()
    {
        try
        {
            // The list copy keeps the loop independent of the tag lookup while nodes are being
            // destroyed.
            foreach (var node in Node.FindAllWithTag("GridCell").ToList()) Quillo.Engine.Node.Destroy(node);
            foreach (var node in Node.FindAllWithTag("GridLine").ToList()) Quillo.Engine.Node.Destroy(node);
            BuildTheGrid();
            SettingUpPairs();
            timer?.Stop();
            timer?.StartTimer();
            isRunning = true;
        }
        catch (Exception error) when (error is InvalidOperationException or NullReferenceException or ArgumentException or IndexOutOfRangeException)
        {
            Log.Error("Make sure you have selected a level, and there are no empty references in GameManager component");
        }
    }

    public void BuildTheGrid()
    {
        // The exception is caught in CreateNewLevel, which logs it and does not start the level.
        if (gridCellPrefab is null || gridContentsTransform is null || numberOfRows <= 0 || numberOfColumns <= 0)
            throw new InvalidOperationException("The grid has no cell template, no parent or no size.");
        // A 500 by 400 area with 5 columns and 4 rows gives cells of 100 by 100.
        float w = gridSize.X / numberOfColumns, h = gridSize.Y / numberOfRows;
        var top = PivotPosition(gridTopPivotTransform);
        gridCells = new GridCell[numberOfRows * numberOfColumns];
        for (int i = 0; i < numberOfRows; i++)
        {
            for (int j = 0; j < numberOfColumns; j++)
            {
                var node = gridCellPrefab.Instantiate(gridContentsTransform.Transform);
                var cell = node.GetComponent<GridCell>() ?? node.AddComponent(new GridCell());
                // With 5 columns, row 1 and column 2 give index 7, and the node is named
                // "GridCell-8" because names count from 1.
                cell.index = i * numberOfColumns + j;
                cell.DefineAdjacents(i, j);
                var widget = node.Widget();
                widget.SetAnchors(Vector2.Zero, Vector2.Zero);
                widget.Pivot = new Vector2(0.5f);
                // With zero anchors and a middle pivot, the offset is the cell's centre measured
                // from the bottom left. Rows go down while y goes up, hence the subtraction: for a
                // top corner at (50, 600) and cells of 100, row 1 and column 2 lie at (300, 450).
                // PointOf relies on this to run lines through the centres.
                widget.Offset = new Vector2(top.X + w * j + w / 2, top.Y - h * i - h / 2);
                widget.Size = new Vector2(w, h);
                node.Transform.LocalPosition = new Vector3(widget.Offset, gridCellZPosition);
                node.Name = "GridCell-" + (cell.index + 1).ToString(CultureInfo.InvariantCulture);
                gridCells[cell.index] = cell;
            }
        }
    }

    public void SettingUpPairs()
    {
        var levels = Mission.wantedMission?.levelsManagerComponent?.levels;
        // Level numbers start at 1 and the list at 0. A missing mission or a number outside the
        // list returns before currentLevel and gridLines are changed.
        if (levels is null || wantlevel_id - 1 < 0 || wantlevel_id - 1 >= levels.Count) return;
        currentLevel = levels[wantlevel_id - 1];
        gridLines = new Line[currentLevel.dotsPairs.Count];
        var cells = gridCells ?? throw new InvalidOperationException("The grid is not built.");
        // The side of the last dot placed. The cells are equal in size, so any pair's value serves
        // for the marker.
        float s = 0;
        for (int n = 0; n < currentLevel.dotsPairs.Count; n++)
        {
            var pair = currentLevel.dotsPairs[n];
            // Needs at least as many colours as pairs: a missing entry throws an
            // ArgumentOutOfRangeException, which ends the build and is logged by CreateNewLevel.
            var colour = color_cell[n];
            // Each dot is given the other's index as its target, so the player may begin the line
            // at either end.
            s = PlaceDot(cells[pair.firstDot.index], pair, n, colour, pair.secondDot.index, "-FirstElement");
            PlaceDot(cells[pair.secondDot.index], pair, n, colour, pair.firstDot.index, "-SecondElement");
            CreateGridLine(s * gridLineWidthFactor, colour, "Line " + pair.firstDot.index.ToString(CultureInfo.InvariantCulture) + "-" + pair.secondDot.index.ToString(CultureInfo.InvariantCulture), n);
        }
        var mission = Mission.wantedMission?.missionColor ?? Color.White;
        CreateDraggingElement(mission.WithAlpha(draggingElementAlpha), new Vector3(s * draggingElementScaleFactor, s * draggingElementScaleFactor, s));
    }

    // Returns the dot's size in board units.
    private float PlaceDot(GridCell cell, DotsPair pair, int n, Color colour, int partner, string suffix)
    {
        // The cell's data is written before the template is checked, so a pair can be joined even
        // when no dot picture is made. isEmpty false is what marks a dot's cell from here on;
        // currentlyUsed is left alone until a line takes the cell.
        cell.gridLineIndex = n;
        cell.elementPairIndex = n;
        cell.isEmpty = false;
        cell.topBackgroundColor = colour;
        cell.tragetIndex = partner;
        var cellSize = cell.Node.Widget().Size;
        // Multiplied by the shorter side below, this comes to the factor times the longer side:
        // for a cell of 100 by 80, 0.7 * 1.25 = 0.875, and 0.875 * 80 = 70. The floor of 1e-4
        // avoids a division by zero.
        float s = cellContentScaleFactor * (Math.Max(cellSize.X, cellSize.Y) / Math.Max(1e-4f, Math.Min(cellSize.X, cellSize.Y)));
        float side = s * Math.Min(cellSize.X, cellSize.Y);
        if (cellContentPrefab is null) return side;
        var dot = cellContentPrefab.Instantiate(cell.Transform);
        dot.Transform.LocalPosition = new Vector3(0, 0, cellContentZPosition);
        dot.At(new Vector2(0.5f), Vector2.Zero).Sized(side, side);
        dot.Name = "Pair" + (n + 1).ToString(CultureInfo.InvariantCulture) + suffix;
        if (dot.GetComponent<Sprite>() is { } picture)
        {
            picture.Art = pair.sprite;
            picture.Color = colour;
        }
        if (dot.Find("Number")?.GetComponent<Label>() is { } number)
        {
            number.Text = currentLevel?.showPairsNumber == true ? (n + 1).ToString(CultureInfo.InvariantCulture) : "";
            // The opposite colour sets the number off from its dot: (1, 0.2, 0) gives (0, 0.8, 1).
            number.Color = new Color(1 - colour.R, 1 - colour.G, 1 - colour.B, 1);
        }
        return side;
    }

    public Line? CreateGridLine(float lineWidth, Color lineColor, string name, int index)
    {
        // gridLines must already have its size, which SettingUpPairs sees to. If something is
        // missing the slot stays null, and CheckLevelComplete counts a null slot as not joined.
        if (gridLinePrefab is null || gridLinesTransfrom is null || gridLines is null) return null;
        var node = gridLinePrefab.Instantiate(gridLinesTransfrom.Transform);
        node.Name = name;
        var line = node.GetComponent<Line>() ?? node.AddComponent(new Line());
        line.lineWidth = lineWidth;
        line.SetColor(lineColor);
        line.index = index;
        gridLines[index] = line;
        return line;
    }

    public void CreateDraggingElement(Color color, Vector3 scale)
    {
        // A marker already in the scene is kept and merely given its colour and size; the template
        // is used when there is none. It is left hidden until DrawDraggingElement shows it.
        if (draggingElement is null && draggingElementPrefab is not null)
        {
            draggingElement = draggingElementPrefab.Instantiate((Node.FindByName("GameScene") ?? grid)?.Transform);
            draggingElement.Name = "DraggingElement";
        }
        if (draggingElement is null) return;
        draggingElementSpriteRenderer ??= draggingElement.GetComponent<Sprite>();
        draggingElement.Find("ColorsEffect")?.Send("Stop");
        if (draggingElementSpriteRenderer is not null) draggingElementSpriteRenderer.Color = color;
        draggingElement.Widget().Size = new Vector2(scale.X, scale.Y);
        draggingElement.SetActive(false);
    }

    protected override void Update()
    {
        if (!isRunning || gridCells is null) return;
        EheckGameOver();
        // The countdown may have just ended the level, in which case the pointer is no longer
        // read.
        if (!isRunning) return;
        var pointer = Input.MousePosition;
        // A press on a button or a panel is the interface's; one already drawing goes on under it.
        if (Input.GetMouseButtonDown(0))
        {
            if (!Canvas.IsPointerOverCanvas && !UiRoot.IsPointerOverUi) RayCast(pointer, ClickType.Began);
            // Starting the stretch at the press keeps the first walk from running across the board
            // from where an earlier drag ended.
            _lastPointer = pointer;
        }
        else if (Input.GetMouseButtonUp(0)) Release(currentLine);
        if (clickMoving)
        {
            // The walk covers the cells passed since the last frame, and RayCast then steps onto
            // the cell under the pointer. Meeting the same cell twice is harmless, as
            // GridCellClickMoved ignores the cell the line already ends on.
            DragAcross(_lastPointer, pointer);
            RayCast(pointer, ClickType.Moved);
            _lastPointer = pointer;
        }
        DrawDraggingElement(pointer);
    }

    /// <summary>Steps onto every cell between two pointer positions in turn, so that a quick drag loses none of them.</summary>
    public void DragAcross(Vector2 fromPixel, Vector2 toPixel)
    {
        if (numberOfRows <= 0 || numberOfColumns <= 0 || gridCells is null) return;
        _walk.Clear();
        GridWalk.Cells(ToCells(fromPixel), ToCells(toPixel), numberOfRows, numberOfColumns, _walk);
        foreach (int index in _walk)
        {
            // Joining a pair calls Release, which lowers clickMoving, so the rest of the walk is
            // dropped.
            if (!clickMoving) return;
            currentGridCell = gridCells[index];
            drawDraggingElement = true;
            GridCellClickMoved();
        }
    }

    public void RayCast(Vector2 clickPosition, ClickType clickType)
    {
        var cell = CellAt(clickPosition);
        // Off the grid nothing changes, so a drag may leave and come back; the line goes on once
        // the finger reaches a neighbour of its last cell.
        if (cell is null) return;
        currentGridCell = cell;
        if (clickType == ClickType.Moved)
        {
            drawDraggingElement = true;
            GridCellClickMoved();
        }
        else if (clickType == ClickType.Began)
        {
            previousGridCell = cell;
            drawDraggingElement = true;
            draggingElement?.Find("ColorsEffect")?.Send("Play");
            GridCellClickBegan();
        }
    }

    public void GridCellClickBegan()
    {
        if (currentGridCell is not { } cell || gridLines is null) return;
        // A dot no line holds begins one. The dot's own cell must be the first path entry, because
        // GridCellClickMoved steps on from the last entry and gives up on an empty path.
        if (!cell.isEmpty && !cell.currentlyUsed)
        {
            if (draggingElementSpriteRenderer is not null) draggingElementSpriteRenderer.Color = cell.topBackgroundColor.WithAlpha(gridCellTopBackgroundAlpha);
            clickMoving = true;
            cell.currentlyUsed = true;
            currentLine ??= gridLines[cell.gridLineIndex];
            currentLine.path.Add(cell.index);
            currentLine.AddPoint(PointOf(cell));
        }
        else if (cell.currentlyUsed && cell.gridLineIndex >= 0 && gridLines[cell.gridLineIndex] is { completedLine: true } line)
        {
            // A press anywhere along a joined line takes it off. The flag has to fall first, since
            // Release clears the path of unfinished lines and leaves finished ones alone.
            line.completedLine = false;
            Release(line);
        }
    }

    public void GridCellClickMoved()
    {
        if (currentLine is null || currentGridCell is not { } current || gridCells is null || gridLines is null) return;
        // The path, not the last cell touched, says where the line ends, so the step is judged
        // from there.
        int last = currentLine.GetLastPathElement();
        if (last < 0) return;
        var previous = previousGridCell = gridCells[last];
        if (current == previous || !previous.OneOfAdjacents(current.index)) return;

        // A cell this line already holds is passed to RemoveElements and not added again. A cell
        // held by another line makes that whole line go, and the step then carries on to take the
        // cell.
        if (current.currentlyUsed)
        {
            if (current.gridLineIndex == currentLine.index)
            {
                currentLine.RemoveElements(current.index);
                previousGridCell = current;
                return;
            }
            if (current.gridLineIndex >= 0) gridLines[current.gridLineIndex].ClearPath();
        }

        // Line number and target pass from cell to cell, starting at the first dot. With 5
        // columns, a line from dot 0 with partner 12 writes 12 into cells 1, 2 and 7; stepping
        // onto dot 12 then passes the test below, while a free dot at 8 would be refused.
        if (current.isEmpty)
        {
            current.gridLineIndex = previous.gridLineIndex;
            current.tragetIndex = previous.tragetIndex;
            current.currentlyUsed = true;
        }
        else
        {
            // Of the dots, only this line's partner is let in.
            if (current.index != previous.tragetIndex) return;
            current.currentlyUsed = true;
            current.gridLineIndex = previous.gridLineIndex;
        }

        current.topBackgroundColor = previous.topBackgroundColor;
        // Path and points are added together, here and at the line's first dot, so that both list
        // the same cells in the same order.
        currentLine.path.Add(current.index);
        currentLine.AddPoint(PointOf(current));

        // A cell with a dot that gets this far is the partner, so the pair is joined.
        if (!current.isEmpty)
        {
            var line = currentLine;
            line.completedLine = true;
            var pair = currentLevel is { } level && line.index < level.dotsPairs.Count ? level.dotsPairs[line.index] : null;
            // Both ends change to the pair's joined picture, if it has one; the dot is reached
            // through its tag under the cell.
            foreach (int end in new[] { line.GetFirstPathElement(), line.GetLastPathElement() })
                if (pair?.connectSprite is { } bloom && FindChildByTag.Find(gridCells[end].Node, "GridCellContent")?.GetComponent<Sprite>() is { } dot)
                    dot.Art = bloom;
            foreach (int index in line.path)
            {
                if (gridCells[index].Node.Find("background") is not { } background) continue;
                background.SetActive(true);
                if (background.GetComponent<Sprite>() is { } picture) picture.Color = line.lineMaterial?.Color.WithAlpha(gridCellTopBackgroundAlpha) ?? Color.White;
            }
            Play(connectedSFX);
            // Ends the drag while the finger may still be down: the next line needs a new press.
            // Passing null leaves the finished path untouched.
            Release(null);
            CheckLevelComplete();
        }
        else
        {
            Play(waterBubbleSFX);
            previousGridCell = current;
        }
    }

    public void Release(Line? line)
    {
        drawDraggingElement = false;
        clickMoving = false;
        draggingElement?.Find("ColorsEffect")?.Send("Stop");
        // An unfinished line is wiped when let go, while a finished one stays on the board. With
        // null this method just resets the drag.
        if (line is not null && !line.completedLine) line.ClearPath();
        currentLine = null;
        currentGridCell = null;
        previousGridCell = null;
    }

    public void DrawDraggingElement(Vector2 clickPosition)
    {
        if (draggingElement is null) return;
        if (!drawDraggingElement)
        {
            if (draggingElement.ActiveSelf) draggingElement.SetActive(false);
            return;
        }
        if (!draggingElement.ActiveSelf) draggingElement.SetActive(true);
        var local = ToBoard(clickPosition);
        var widget = draggingElement.Widget();
        // Zero anchors make the offset count from the parent's bottom left, as ToBoard's result
        // does.
        widget.SetAnchors(Vector2.Zero, Vector2.Zero);
        widget.Pivot = new Vector2(0.5f);
        widget.Offset = local;
        draggingElement.Transform.LocalPosition = new Vector3(local, draggingElementZPosition);
    }

    public void CheckLevelComplete()
    {
        // One missing or unfinished line is enough to go on playing.
        if (gridLines is null || gridLines.Any(l => l is null || !l.completedLine)) return;
        timer?.Stop();
        isRunning = false;
        // The run state must be changed before the scene load at the end, because the next board
        // reads its level from it in InitData.
        GameDrawLineData.Wantlevel_id += 1;
        GameDrawLineData.Current_Cup += 1;
        if (Prefs.GetInt(CupPref) < GameDrawLineData.Current_Cup)
        {
            Prefs.SetInt(CupPref, GameDrawLineData.Current_Cup);
            Prefs.Save();
        }
        // Paid by the mission just played, 1 coin for mission 0 up to 4 for mission 3, so it must
        // come before the mission moves on below.
        GameDrawLineData.Current_Coin += GameDrawLineData.Current_Big_Level + 1;
        // Winning level 10 of 10 in mission 0 makes the number 11, which leads to level 1 of
        // mission 1. After the last level of mission 3 the cap keeps that mission and starts it
        // again at level 1.
        if (GameDrawLineData.Wantlevel_id > GameDrawLineData.Current_Big_Level_Count)
        {
            GameDrawLineData.Wantlevel_id = 1;
            GameDrawLineData.Current_Big_Level = Math.Min(GameDrawLineData.Current_Big_Level + 1, 3);
        }
        Play(levelCompleteSFX);
        girlAnimation?.PLayWin();
        BlackArea.Show();
        UIEvents.instance?.LoadNextScene();
    }

    /// <summary>One step of the level's countdown: a second off each whole second of play, and the time-out panel at none left.</summary>
    public void EheckGameOver()
    {
        if (!is_rune) return;
        time_add += Time.DeltaTime;
        if (time_add < 1) return;
        // What exceeds the second is dropped: 0.9 s plus a frame of 0.3 s counts as one second and
        // starts again from 0.
        time_add = 0;
        current_time -= 1;
        // With 20 seconds in full, five counted seconds leave 15 and the bar at 0.75.
        if (progress is not null) progress.Value = current_time / time_count;
        if (current_time > 0) return;
        // Both flags fall, so neither the countdown nor the pointer is handled behind the panel.
        is_rune = false;
        timer?.Stop();
        isRunning = false;
        over_obj?.SetActive(true);
        SetText(coin_over, GameDrawLineData.Current_Coin);
        Play(timeOutSFX);
        girlAnimation?.PlayMiss();
    }

    /// <summary>Takes off every line of the level and starts the elapsed time again.</summary>
    public void RefreshGrid()
    {
        // The drag is ended first, so that no line is still being drawn while the paths are
        // cleared. current_time is not touched: the countdown goes on from where it was.
        Release(currentLine);
        if (gridLines is not null)
            foreach (var line in gridLines)
                line?.ClearPath();
        timer?.Stop();
        timer?.StartTimer();
    }

    /// <summary>Clears the class-level board between scenes, so that no cell of a gone scene is reached.</summary>
    public static void ResetGameContents()
    {
        gridCells = null;
        gridLines = null;
        currentLevel = null;
    }

    protected override void OnDestroy()
    {
        // The arrays are static, so a new scene's board may already have filled them when the old
        // one is destroyed. They are cleared just when their first cell belongs to this scene.
        if (gridCells is { Length: > 0 } cells && cells[0] is { } first && first.Node.Scene == Node.Scene) ResetGameContents();
    }

    // The cell whose square holds the point, as the cells lie on the screen.
    private GridCell? CellAt(Vector2 pixel)
    {
        if (gridCells is null) return null;
        foreach (var cell in gridCells)
            if (cell is { IsDestroyed: false } && cell.Node.GetComponent<Widget>() is { } widget && widget.ScreenRect.Contains(pixel)) return cell;
        return null;
    }

    /// <summary>
    /// The offset is the cell's centre, because BuildTheGrid sets zero anchors and a middle pivot.
    /// </summary>
    private Vector3 PointOf(GridCell cell) => new(cell.Node.Widget().Offset, gridLineZPosition);

    // Screen pixels to the board's units.
    private Vector2 ToBoard(Vector2 pixel)
    {
        if (grid?.GetComponent<Widget>() is not { } widget) return Vector2.Zero;
        var rect = widget.ScreenRect;
        // A board without size on the screen gives zero instead of dividing by it.
        if (rect.Width <= 0 || rect.Height <= 0) return Vector2.Zero;
        // For a 400 by 400 board drawn at 800 by 800 pixels from (100, 50), pixel (300, 250) is a
        // quarter of the way along both axes and gives (100, 100).
        return (pixel - rect.Min) / new Vector2(rect.Width, rect.Height) * widget.Size;
    }

    // Screen pixels to cells: columns from the left, rows from the top.
    private Vector2 ToCells(Vector2 pixel)
    {
        var top = PivotPosition(gridTopPivotTransform);
        var local = ToBoard(pixel);
        // The whole part is the cell and the rest the place within it: with the top corner at (50,
        // 600) and cells of 100, the point (300, 450) gives (2.5, 1.5), the middle of column 2,
        // row 1. Points off the grid give values outside its range.
        return new Vector2((local.X - top.X) / (gridSize.X / numberOfColumns), (top.Y - local.Y) / (gridSize.Y / numberOfRows));
    }

    // A corner of the grid area in the board's units: where its widget is pinned inside the board.
    private Vector2 PivotPosition(Node? pivot)
    {
        if (pivot?.GetComponent<Widget>() is not { } w || grid?.GetComponent<Widget>() is not { } board) return Vector2.Zero;
        // An anchor of (0, 1) on a 500 by 700 board with offset (50, -100) gives (50, 600).
        return w.AnchorMin * board.Size + w.Offset;
    }

    private void Play(AudioClip? clip)
    {
        if (clip is not null && effectsAudioSource is { IsDestroyed: false } source) source.PlayOneShot(clip, 1);
    }

    private static void SetText(Label? label, int value)
    {
        if (label is not null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
