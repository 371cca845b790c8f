/*
 * Builds the level's starting grid through SetInitialBoard and afterwards keeps it full through
 * ApplyGravityToBoard. The steps of SetInitialBoard depend on one another: the table gives the
 * size, the size gives the visible window, and the window decides which cells get pieces. A refill
 * first lets pieces fall, then hands the cells still empty to CreateDropPiece, which picks a level
 * by situation: size-up, tutorial or normal play. SizeUpMap widens the window and runs the same
 * refill. Animals placed by either path go into animalExistList, which in turn steers the levels
 * of later drops.
 */
using System.Numerics;
using System.Text;
using Paddock.Engine;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Tables;
using Paddock.Game.Play;
using Paddock.Game.Services;

namespace Paddock.Game.Board;

/// <summary>
/// Owns the board grid: builds it from the level's map table, converts cells to positions, places
/// animals in pieces, reveals the hidden margins, and lets pieces fall and new ones drop in.
/// </summary>
public sealed class MapController : Behaviour
{
    public const int cellSize = 150;
    public const string SeedCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdeghijklmnopqrstuvwxyz1234567890!@#$%^&*()";
    public const int SeedLength = 20;

    /// <summary>
    /// The size and window are static, so one board is described at a time and BoardCellView and
    /// BoardInvariants read them without an instance. ResizeLayout must run after a change of width
    /// or of the hidden margins, or the min and max values go stale.
    /// </summary>
    public static int width;
    public static int height;
    public static int minWidth;
    public static int maxWidth;
    public static int minHeight;

    /// <summary>
    /// Indexed [x, y], column first, and covers the hidden margins too.
    /// </summary>
    public Node[,] boardNode = new Node[0, 0];
    public ArrayLayout boardLayout = new();
    public RectTransform gameBoardRect = null!;
    /// <summary>
    /// Indexed [y, x], the reverse of boardNode. Holds the map levels of cells that started hidden;
    /// cells visible from the start keep 0 here.
    /// </summary>
    public int[,] hidePieceLevelArr = new int[0, 0];
    /// <summary>
    /// One entry per animal, not per piece: a piece with two animals is listed twice, and
    /// BoardInvariants checks that the counts agree. The order matters as well, since
    /// FindNearXPiece takes the first fit.
    /// </summary>
    public readonly List<NodePiece> animalExistList = new();
    public Random random = new();
    public int specialAnimalCount = 1;
    public float _specialAnimalProb = 1f;
    public float _cageProb = 20f;

    /// <summary>
    /// Pieces dropped so far per column, used to stack new ones above the board. CreateDropPiece
    /// raises it; this class sets it back to zero only in SetInitialBoard.
    /// </summary>
    public int[] fills = Array.Empty<int>();
    public Dictionary<int, List<int>> _dropLevelCounter = new();
    public string? _dropMap;
    public List<List<object>> _dropPieceData = new();
    public int _dropMapWidth;
    public int _dropMapHeight;
    /// <summary>
    /// Rows of the drop map still unused per column; SetPieceConstLevel counts it down.
    /// </summary>
    public int[] _dropPresetCountArr = Array.Empty<int>();

    public MatchLogic matchLogic = null!;
    public CameraPosition? cameraPosition;
    public BoardCellView? cellView;
    public Template? pieceTemplate;

    /// <summary>
    /// BoardWindow takes margin sizes, not limits; minWidth and minHeight fit because they equal
    /// the margins, and maxWidth is derived again from them.
    /// </summary>
    public static BoardWindow Window => new(width, height, minWidth, minHeight);

    protected override void Awake()
    {
        matchLogic = GetComponent<MatchLogic>()!;
        random = new Random(SeedHash(RandomSeedText()));
    }

    // A random seed text hashed to an integer: the replacement levels differ between plays.
    private static string RandomSeedText()
    {
        var sb = new StringBuilder(SeedLength);
        for (int i = 0; i < SeedLength; i++) sb.Append(SeedCharacters[GameRandom.Range(0, SeedCharacters.Length)]);
        return sb.ToString();
    }

    /// <summary>
    /// An FNV-1a style hash over UTF-16 characters: xor, then multiply. The unchecked block is
    /// needed because the starting constant does not fit an int and the products are meant to wrap
    /// around.
    /// </summary>
    public static int SeedHash(string text)
    {
        unchecked
        {
            int hash = (int)2166136261;
            foreach (char c in text) hash = (hash ^ c) * 16777619;
            return hash;
        }
    }

    // ---- lookups -----------------------------------------------------------------------------

    public Node[,] GetBoardNode() => boardNode;

    /// <summary>
    /// No range check: a point off the board throws, unlike GetNodePieceAtPoint, which answers
    /// null.
    /// </summary>
    public Node GetNodeAtPoint(Point p) => boardNode[p.x, p.y];

    public NodePiece? GetNodePieceAtPoint(Point p) => IsOnBoard(p) ? boardNode[p.x, p.y]?.nodePiece : null;

    public int GetLevelAtPoint(Point p) => NodeDataController.LevelAt(boardNode, p.x, p.y);

    public Node.PieceType GetPieceTypeAtPoint(Point p) => NodeDataController.TypeAt(boardNode, p.x, p.y);

    public bool IsSamePoint(Point? p, Point? q) => Point.IsSamePoint(p, q);

    public void SetLevelAtPoint(Point p, int level) => boardNode[p.x, p.y].nodeLevel = level;

    /// <summary>
    /// True for hidden margins as well; IsVerifiedPoint accepts only the visible window. With width
    /// 9 and one hidden column at each side, x = 0 is on the board but not verified.
    /// </summary>
    public bool IsOnBoard(Point p) => p.x >= 0 && p.y >= 0 && p.x < boardNode.GetLength(0) && p.y < boardNode.GetLength(1);

    public bool IsVerifiedPoint(Point p) => p.x >= minWidth && p.x < maxWidth && p.y >= minHeight && p.y < height;

    /// <summary>Centre of cell (x, y) from the board's top-left corner; rows go downwards into negative y.</summary>
    public static Vector2 CalcNodePosition(int x, int y)
    {
        int half = cellSize / 2;
        return new Vector2(x * cellSize + half, -half - y * cellSize);
    }

    public Vector2 GetPositionFromPoint(Point p) => CalcNodePosition(p.x, p.y);

    public static Vector2 CalcNodePiecePosition(NodePiece piece) => CalcNodePosition(piece.index.x, piece.index.y);

    /// <summary>
    /// Both are percentages compared with a draw from 0 to 100: 0 turns the chance off, and a
    /// cageProb of 100 beats the highest cage draw, 99.
    /// </summary>
    public void SetTutorialVariables(float specialProb, float cageProb)
    {
        _specialAnimalProb = specialProb;
        _cageProb = cageProb;
    }

    // ---- set-up ------------------------------------------------------------------------------

    public void SetInitialBoard(IReadOnlyList<IReadOnlyList<object>> mapData)
    {
        GetWidthHeight(mapData, ref width, ref height);
        fills = new int[width];
        ResizeLayout();
        InitializeBoard(mapData);
        VerifyBoard();
        InstantiateBoard();
        InitializeDropCounter();
    }

    public void GetWidthHeight(IReadOnlyList<IReadOnlyList<object>> mapData, ref int w, ref int h)
    {
        MapTable.GetWidthHeight(mapData, ref w, ref h);
        hidePieceLevelArr = new int[h, w];
    }

    public void ResizeLayout()
    {
        var manager = InGameManager.i;
        minWidth = manager.hideWidth;
        maxWidth = width - manager.hideWidth;
        minHeight = manager.hideHeight;
    }

    public void InitializeBoard(IReadOnlyList<IReadOnlyList<object>> mapData)
    {
        var window = new BoardWindow(width, height, minWidth, minHeight);
        boardNode = BoardSetup.InitializeBoard(mapData, window, boardLayout, hidePieceLevelArr, SetPieceRandomLevel, Log.Error);
    }

    public void VerifyBoard() => BoardSetup.VerifyBoard(boardNode, random);

    /// <summary>
    /// The draw is measured against running sums of 20, 50, 80, 95 and 100, so 65 gives level 3.
    /// Levels above 5 never come from here.
    /// </summary>
    public static int SetPieceRandomLevel() => BoardSetup.LevelFromDraw(GameRandom.Range(0f, 100f));

    public void InstantiateBoard()
    {
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
                CreatePiece(x, y);
        FrameBoard();
    }

    private void FrameBoard()
    {
        var manager = InGameManager.i;
        if (cameraPosition != null)
        {
            cameraPosition.SetBoardPivot(width, height, manager.hideHeight);
            cameraPosition.SetBoardPosition();
            cameraPosition.SetBoardSize(maxWidth - minWidth, height - minHeight);
        }
        cellView?.Refresh(this);
    }

    /// <summary>
    /// Cells of level 0 or below get no piece. A hidden cell therefore leaves here with
    /// isStartingTarget still set, and CreateDropPiece reads that flag in a tutorial once the cell
    /// is revealed. Animals and house are set before SetVisual, so that the look is made from the
    /// final state.
    /// </summary>
    public void CreatePiece(int x, int y)
    {
        var node = boardNode[x, y];
        if (node.nodeLevel <= 0) return;
        var piece = NewPiece();
        piece.GameObject.SetActive(false);
        piece.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        piece.Initialize(matchLogic, node.nodeLevel, new Point(x, y), node.nodePieceType, false);
        if (InGameManager.i.targetCounter.IsAbleCreate() && node.isStartingTarget)
        {
            AddRandomAnimal(piece);
            node.isStartingTarget = false;
        }
        if (node.isStartingHouse) piece.SetHouse(true, true);
        piece.SetVisual();
        piece.rect.AnchoredPosition = CalcNodePosition(x, y);
        node.SetPieceData(piece, false);
    }

    private NodePiece NewPiece()
    {
        var template = pieceTemplate ?? GameAssets.i.pieceTemplate
            ?? throw new InvalidOperationException("No piece template in the asset registry.");
        return template.Instantiate<NodePiece>(gameBoardRect);
    }

    public void InitializeDropCounter()
    {
        _dropLevelCounter = new Dictionary<int, List<int>>();
        for (int x = 0; x < width; x++) _dropLevelCounter[x] = new List<int>();
    }

    public void ResetDropCounter()
    {
        // Emptied in place: a refill per move would otherwise make a list per column.
        for (int x = 0; x < width; x++)
        {
            if (_dropLevelCounter.TryGetValue(x, out var given)) given.Clear();
            else _dropLevelCounter[x] = new List<int>();
        }
    }

    public void CheckTotalLink()
    {
        for (int x = minWidth; x < maxWidth; x++)
        {
            for (int y = minHeight; y < height; y++)
            {
                var node = boardNode[x, y];
                // Blocked and empty cells, and kinds that do not match, have no links to draw.
                if (node.nodeLevel == 0 || node.nodeLevel == -1 || !PieceKinds.Matches(node.nodePieceType)) continue;
                if (node.nodePiece == null) continue;
                node.nodePiece.CheckLinked();
                node.nodePiece.SetSprite();
            }
        }
    }

    /// <summary>Reveals one more row at the top and one more column at each side, and fills them.</summary>
    public void SizeUpMap()
    {
        var manager = InGameManager.i;
        // With nothing left to reveal there is no refill and no match process either.
        if (manager.hideHeight == 0 && manager.hideWidth == 0) return;
        if (manager.hideHeight > 0) manager.hideHeight -= 1;
        if (manager.hideWidth > 0) manager.hideWidth -= 1;
        // The order counts: the new window must be known before the frame is placed and before
        // gravity runs, because both read it. Revealed cells hold level 0 unless blocked, so the
        // refill sees them as gaps.
        ResizeLayout();
        FrameBoard();
        ApplyGravityToBoard(true);
        matchLogic.StartMatchProcess();
    }

    // ---- animals -----------------------------------------------------------------------------

    public void AddRandomAnimal(NodePiece piece)
    {
        var counter = InGameManager.i.targetCounter;
        var pool = counter.GetNotCreatedAnimal();
        if (pool.Count == 0) return;
        // The pool's keys must be names of AnimalKey, or Enum.Parse throws.
        var key = Enum.Parse<AnimalCollection.AnimalKey>(pool.Keys.ElementAt(GameRandom.Range(0, pool.Count)));
        // At the default of 1 this is about one draw in a hundred, and only while
        // specialAnimalCount lasts.
        bool special = specialAnimalCount > 0 && GameRandom.Range(0f, 100f) < _specialAnimalProb;
        AnimalCollection.AnimalKey animal;
        if (special)
        {
            specialAnimalCount -= 1;
            animal = AnimalCollection.AnimalKey.special_unicorn;
        }
        else if (key == AnimalCollection.AnimalKey.special_unicorn)
        {
            pool.Remove(AnimalCollection.AnimalKey.special_unicorn.ToString());
            // Nothing else to choose: the unicorn target is left to the special draw.
            if (pool.Count == 0) return;
            animal = Enum.Parse<AnimalCollection.AnimalKey>(pool.Keys.ElementAt(GameRandom.Range(0, pool.Count)));
        }
        else
        {
            animal = key;
        }

        if (!piece.AddAnimal(animal)) return;
        animalExistList.Add(piece);
        // A unicorn from the special draw stays out of the target counter's numbers; other animals
        // are taken off the list of those still to create.
        if (!special)
        {
            counter.ReduceNotCreatedAnimal(animal.ToString());
            counter.IncreaseOneCount();
        }
    }

    // ---- gravity and refill ------------------------------------------------------------------

    // Reused by every refill (a fresh one should a refill ever start inside another).
    private readonly List<Point> _drops = new();
    private bool _dropsInUse;

    public void ApplyGravityToBoard(bool isSizeUp)
    {
        // Only the refill that took the shared list gives it back. A nested call gets its own
        // list, since clearing _drops while the outer foreach walks it would make that loop throw.
        bool shared = !_dropsInUse;
        var drops = shared ? _drops : new List<Point>();
        drops.Clear();
        _dropsInUse = true;
        ResetDropCounter();
        for (int x = minWidth; x < maxWidth; x++)
        {
            // Working upwards from the bottom moves a piece once, straight to its final cell. For
            // levels 3, 0, -1, 0 from the top, with no hidden rows, the 3 passes the missing cell
            // and lands in row 3; rows 1 and 0 are then queued as drops, the lower one first.
            for (int b = height - 1; b >= minHeight; b--)
            {
                if (boardNode[x, b].nodeLevel != 0) continue;
                for (int a = b - 1; a >= -1; a--)
                {
                    int above = NodeDataController.LevelAt(boardNode, x, a);
                    if (above == 0) continue;
                    if (above == -1)
                    {
                        // The search runs one row past the top: a level of -1 at row -1 means
                        // nothing is left to fall, so a new piece is needed. A -1 further down is
                        // a missing cell, which pieces fall through.
                        if (a == -1) drops.Add(new Point(x, b));
                        else continue;
                        break;
                    }
                    var piece = boardNode[x, a].nodePiece;
                    boardNode[x, b].SetPieceData(piece, true);
                    boardNode[x, a].SetPieceData(null, true);
                    break;
                }
            }
        }
        try
        {
            foreach (var p in drops) CreateDropPiece(p, isSizeUp);
        }
        finally
        {
            if (shared) _dropsInUse = false;
        }
    }

    /// <summary>
    /// Fills one empty cell, taking a pooled piece before making a new one. Kind, level and animals
    /// must be final before SetVisual and SetPieceData, because a cell and its piece have to agree
    /// on level and kind.
    /// </summary>
    public void CreateDropPiece(Point p, bool isSizeUp)
    {
        // The first drop of a column starts at row -1, the next at -2. As drops come lowest cell
        // first, the pieces wait above the board in the order they will land.
        var start = new Point(p.x, -1 - fills[p.x]);
        NodePiece piece;
        var pool = matchLogic.removedNodePieceList;
        if (pool.Count > 0)
        {
            piece = pool[0];
            pool.RemoveAt(0);
            piece.ReuseFromPool();
        }
        else
        {
            piece = NewPiece();
        }

        string? marker = null;
        int level;
        if (isSizeUp) level = SetPieceSizeupLevel(p);
        else if (GameManager.isTutorial) level = SetPieceConstLevel(p.x, ref marker);
        else level = SetDropPieceLevel(p.x);

        piece.Initialize(matchLogic, level, p, Node.PieceType.normal, false);
        int r = GameRandom.Range(0, 100);
        var node = boardNode[p.x, p.y];
        if (GameManager.isTutorial)
        {
            PieceKinds.TryRead(marker ?? "", out var mark);
            if (node.isStartingTarget || (mark.StartsWithAnimal && mark.Type == PieceKinds.Normal.Type))
            {
                AddRandomAnimal(piece);
            }
            else if (mark.Type == PieceKinds.Cage.Type)
            {
                MakeCage(piece);
                AddRandomAnimal(piece);
            }
        }
        else if (r > 70 && InGameManager.i.targetCounter.IsAbleCreate())
        {
            int c = GameRandom.Range(0, 100);
            if (_cageProb > c) MakeCage(piece);
            AddRandomAnimal(piece);
        }

        piece.SetVisual();
        piece.rect.AnchoredPosition = GetPositionFromPoint(start);
        node.SetPieceData(piece, true);
        fills[p.x] += 1;
    }

    private static void MakeCage(NodePiece piece)
    {
        piece.pieceType = PieceKinds.Cage.Type;
        piece.level = PieceKinds.ClosedCageLevel;
    }

    /// <summary>
    /// Leans towards levels already standing above an animal, so that matches near it become
    /// likelier. The chance of trying this falls from 75 percent at turn count 0 to 61 at 14, then
    /// stays at 60. Otherwise the plain random level stands.
    /// </summary>
    public int SetDropPieceLevel(int x)
    {
        int level = SetPieceRandomLevel();
        int r = GameRandom.Range(0, 100);
        int turnCount = InGameManager.i.turnCount;
        int threshold = turnCount < 15 ? 75 - turnCount : 60;
        // Runs before the draw is checked, so the animal list is reordered even when the draw
        // fails.
        var near = FindNearXPiece(x);
        if (r < threshold && animalExistList.Count > 0 && near != null)
        {
            var column = GetBetweenNodePieceList(near);
            if (column.Count >= 3)
            {
                int e = column[GameRandom.Range(0, column.Count)];
                // Draws 0 to 9, one in ten, take the first entry: the level of the animal's own
                // cell.
                if (GameRandom.Range(0, 100) <= 9) e = column[0];
                // A copied level 8 is lowered to 7, so a drop does not arrive at the top level.
                level = Math.Max(1, Math.Min(7, e));
            }
        }
        CheckOverCountRandomLevel(x, ref level);
        return level;
    }

    private static readonly int[] NearOffsets = [-1, 0, 1];

    /// <summary>A piece holding an animal in column x - 1, x or x + 1 (in that order); moved to the back of the list.</summary>
    public NodePiece? FindNearXPiece(int x)
    {
        foreach (int offset in NearOffsets)
        {
            foreach (var piece in animalExistList)
            {
                if (!piece.IsAlive() || !piece.GameObject.ActiveSelf || piece.index.x != x + offset) continue;
                // The piece must still be the one its cell holds; a stale index would point at a
                // foreign column.
                if (!IsOnBoard(piece.index) || boardNode[piece.index.x, piece.index.y].nodePiece != piece) continue;
                // Changing the list inside its own foreach works only because the method returns
                // before the loop asks for another item.
                animalExistList.Remove(piece);
                animalExistList.Add(piece);
                return piece;
            }
        }
        return null;
    }

    /// <summary>Levels of the pieces in near's column from near's cell up to the top row.</summary>
    public List<int> GetBetweenNodePieceList(NodePiece near)
    {
        var levels = new List<int>();
        for (int y = near.index.y; y >= 0; y--)
        {
            // Empty and missing cells are skipped, so the list can be shorter than the distance to
            // the top.
            int level = boardNode[near.index.x, y].nodeLevel;
            if (level > 0) levels.Add(level);
        }
        return levels;
    }

    /// <summary>A level may come to one column at most twice in one refill before a fresh draw replaces it.</summary>
    public void CheckOverCountRandomLevel(int x, ref int level)
    {
        if (!_dropLevelCounter.TryGetValue(x, out var given))
        {
            given = new List<int>();
            _dropLevelCounter[x] = given;
        }
        int same = 0;
        foreach (int l in given) if (l == level) same++;
        // With 3 and 3 already given, another 3 is replaced by a new draw. That draw is not
        // compared again, and the list records the level finally used.
        if (same > 1) level = SetPieceRandomLevel();
        given.Add(level);
    }

    /// <summary>The map level of a revealed cell; a hidden "0" (no playable level) takes a random level.</summary>
    public int SetPieceSizeupLevel(Point p)
    {
        // Drops of a size-up into cells visible from the start find 0 here and take a random
        // level.
        int level = hidePieceLevelArr[p.y, p.x];
        return level > 0 ? level : SetPieceRandomLevel();
    }

    /// <summary>
    /// Reads the drop map from the bottom row up: a map three rows high gives rows 2, 1, 0 to a
    /// column, then normal drop levels follow. Columns beyond the map also get normal levels, as do
    /// all columns while no drop map is set. The marker changes only when the cell has one.
    /// </summary>
    public int SetPieceConstLevel(int x, ref string? marker)
    {
        if (x >= _dropMapWidth || x >= _dropPresetCountArr.Length) return SetDropPieceLevel(x);
        int row = _dropPresetCountArr[x] - 1;
        if (row < 0) return SetDropPieceLevel(x);
        string text = MapTable.CellText(MapTable.CellAt(_dropPieceData, x, row));
        MapTable.TryParseCell(text, out int level, out var part);
        // A cell without a usable level still uses up its row and can still pass on its marker.
        if (level <= 0) level = SetPieceRandomLevel();
        if (part != null) marker = part;
        _dropPresetCountArr[x] -= 1;
        return level;
    }

    public void SetDropMap(string dropMap)
    {
        _dropMap = dropMap;
        _dropPieceData = CSVReader.ReadCsvNoHeader(dropMap);
        MapTable.GetWidthHeight(_dropPieceData, ref _dropMapWidth, ref _dropMapHeight);
        _dropPresetCountArr = new int[_dropMapWidth];
        // Starting at the full height makes the bottom row come first; setting a map again
        // restarts the columns.
        Array.Fill(_dropPresetCountArr, _dropMapHeight);
    }
}
