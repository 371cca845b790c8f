namespace Paddock.Game.Board;

/// <summary>
/// The map table of a generated level, made from the level number alone: a board of 5 to 8 cells a
/// side, mirrored left to right, with blanks and obstacles that grow with the level, a few animal
/// markers and sometimes a pair of houses near the bottom. Every draw comes from a generator seeded
/// with the level, in a fixed order, so a level always gets the same layout.
/// </summary>
public sealed class RandomLevelCreator
{
    public const int TableSize = 10;
    public const string Piece = "0";
    public const string Blank = "-1";
    public const string House = "5_h";
    public const string AnimalMarker = "_t";

    // One boxed -1 for every padding cell of every table.
    private static readonly object NoCell = -1;
    private static readonly string[] ObstacleTexts = [.. new[] { 3, 2, 1 }.Select(hp => hp + MapTable.Separator + PieceKinds.Obstacle.Letter)];
    private const float ObstacleWeight = 0.2f;

    private int _level;
    private int _width;
    private int _height;
    private int _grayWidthOffset;
    private int _grayheightOffset;
    private int _topBlankLimit;
    private int _blankCount;
    private int _obstacleCount;
    private int _animalCount;
    private int _houseCount;
    private int _totalCheckPieceCount;
    private int _minLayoutSize;
    private int _maxLayoutSize;
    private float _maxblankRatio;
    private float _maxObstacleRatio;
    private string[,] _upperLeftBoard = new string[0, 0];
    private string[,] _upperRightBoard = new string[0, 0];
    private string[,] _lowerLeftBoard = new string[0, 0];
    private string[,] _lowerRightBoard = new string[0, 0];
    private string[,] _totalLayout = new string[0, 0];
    private List<List<object>> _randomLevel = new();
    private SubtractiveRandom random = new(0);

    public int Width => _width;
    public int Height => _height;

    /// <summary>
    /// The map table of a level: 10 rows of 10 cells, texts inside the generated board and the integer
    /// -1 around it.
    /// </summary>
    public List<List<object>> CreateRandomLevel(int level)
    {
        _level = level;
        random = new SubtractiveRandom(level);
        CalcLevelLimit();
        GetMapSize();
        CalculateLayoutCount();
        CreateBorad();
        SetAnimalTarget();
        SetHouse();
        SetResultBoard();
        return _randomLevel;
    }

    private void CalcLevelLimit()
    {
        (_minLayoutSize, _maxLayoutSize, _maxblankRatio, _maxObstacleRatio) = _level switch
        {
            <= 3 => (5, 6, 0f, 0f),
            <= 10 => (5, 7, 0f, 0f),
            <= 20 => (5, 7, 0.1f, 0.1f),
            <= 50 => (5, 7, 0.2f, 0.2f),
            <= 90 => (5, 8, 0.25f, 0.2f),
            _ => (5, 9, 0.3f, 0.2f),
        };
    }

    private void GetMapSize()
    {
        _width = random.Next(_minLayoutSize, _maxLayoutSize);
        _height = random.Next(_minLayoutSize, _maxLayoutSize);
    }

    // Both products are taken in single precision and rounded half to even, as the tables were tuned.
    private void CalculateLayoutCount()
    {
        float obstacles = _maxObstacleRatio * (_width * _height / 2);
        _obstacleCount = (int)MathF.Round(obstacles, MidpointRounding.ToEven);
        float blanks = _maxblankRatio * _width * _height;
        _blankCount = random.Next(0, (int)MathF.Round(blanks, MidpointRounding.ToEven));
    }

    private void CreateBorad()
    {
        int rows = _height / 2, columns = _width / 2;
        _upperLeftBoard = new string[rows, columns];
        _upperRightBoard = new string[rows, columns];
        _lowerLeftBoard = new string[rows, columns];
        _lowerRightBoard = new string[rows, columns];

        _totalCheckPieceCount = 0;
        FillQuadrant(_upperLeftBoard);
        FillQuadrant(_lowerLeftBoard);
        Mirror(_upperLeftBoard, _upperRightBoard);
        Mirror(_lowerLeftBoard, _lowerRightBoard);

        _grayWidthOffset = _width % 2;
        _grayheightOffset = _height % 2;
        MergeLayout();
    }

    private void FillQuadrant(string[,] quadrant)
    {
        int rows = quadrant.GetLength(0), columns = quadrant.GetLength(1);
        _topBlankLimit = (int)Math.Ceiling(rows * 0.5);
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < columns; column++)
                quadrant[row, column] = SetLayoutData(row, column);
    }

    private static void Mirror(string[,] from, string[,] to)
    {
        int rows = from.GetLength(0), columns = from.GetLength(1);
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                to[r, c] = from[r, columns - 1 - c];
    }

    private void MergeLayout()
    {
        int a = _width / 2, b = _height / 2;
        int c = a + _grayWidthOffset, d = b + _grayheightOffset;
        _totalLayout = new string[_height, _width];
        for (int row = 0; row < _height; row++)
        {
            for (int column = 0; column < _width; column++)
            {
                bool middle = (_grayheightOffset == 1 && row == b) || (_grayWidthOffset == 1 && column == a);
                _totalLayout[row, column] = middle ? Piece
                    : row < b && column < a ? _upperLeftBoard[row, column]
                    : row < b ? _upperRightBoard[row, column - c]
                    : column < a ? _lowerLeftBoard[row - d, column]
                    : _lowerRightBoard[row - d, column - c];
            }
        }
    }

    /// <summary>One cell of a left quadrant, row and column counted inside the quadrant.</summary>
    private string SetLayoutData(int row, int column)
    {
        // Blanks are likelier along the top and left edges, so holes open the board's outline.
        float p = row == 0 ? 0.2f : 0.1f;
        if (column == 0) p += 0.1f;
        float r = random.Next(0, 100) / 100f;

        if (r > p)
        {
            string value = SetObstaclePiece(Piece);
            if (_blankCount >= 0 && _topBlankLimit >= 1) return value;
            return SetObstaclePiece(Piece);
        }

        if (row == 0) _topBlankLimit -= 1;
        if (_blankCount >= 0 && _topBlankLimit >= 1)
        {
            _blankCount -= 1;
            if (_blankCount >= 0) return Blank;
        }
        return SetObstaclePiece(Piece);
    }

    /// <summary>An obstacle instead of text when the draw falls under the chance of this cell, which grows
    /// with the number of cells examined so far.</summary>
    private string SetObstaclePiece(string text)
    {
        int k = _totalCheckPieceCount;
        _totalCheckPieceCount += 1;
        int r = random.Next(0, 200);
        if (_obstacleCount <= 0) return text;

        float x = (float)k / (_width * _height / 2);
        float draw = r / 100f;
        foreach (string obstacle in ObstacleTexts)
        {
            x += ObstacleWeight;
            if (draw <= x)
            {
                _obstacleCount -= 1;
                return obstacle;
            }
        }
        return text;
    }

    private void SetAnimalTarget()
    {
        _animalCount = random.Next(0, 5);
        for (int i = 0; i < _animalCount; i++)
        {
            int x = random.Next(0, _width);
            int y = random.Next(0, _height);
            if (!_totalLayout[y, x].Contains('_')) _totalLayout[y, x] += AnimalMarker;
        }
    }

    private void SetHouse()
    {
        _houseCount = random.Next(0, 3);
        // Houses come in mirrored pairs, so one pair is placed whatever the count.
        while (_houseCount >= 1)
        {
            int x = random.Next(0, _width);
            int y = random.Next(_height - 3, _height);
            if (!_totalLayout[y, x].Contains('_'))
            {
                _totalLayout[y, x] = House;
                _totalLayout[y, _width - 1 - x] = House;
            }
            _houseCount -= 2;
        }
    }

    private void SetResultBoard()
    {
        _randomLevel = new List<List<object>>(TableSize);
        for (int row = 0; row < TableSize; row++)
        {
            var cells = new List<object>(TableSize);
            for (int column = 0; column < TableSize; column++)
                cells.Add(row < _height && column < _width ? _totalLayout[row, column] : NoCell);
            _randomLevel.Add(cells);
        }
    }
}
