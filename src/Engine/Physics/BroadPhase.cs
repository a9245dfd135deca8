namespace Loam;

/// <summary>
/// Finds overlapping collider pairs through a uniform grid hashed into buckets, so the work follows the number of
/// colliders and real neighbours rather than all pairs. Each shape is entered into every cell its box covers;
/// a pair is tested only in the one cell that holds the corner of their common region (the larger of both
/// minimum cells), so it is found once without a set. Shapes that would cover too many cells, or lie very far
/// out, are tested against everything instead. All buffers are kept and only grow.
/// </summary>
internal sealed class BroadPhase
{
    public const float CellSize = 2f;
    private const int MaxCellsPerShape = 64;
    private const double MaxCellCoord = 1 << 28;
    private const byte Skip = 0, Grid = 1, Large = 2;

    private byte[] _kind = Array.Empty<byte>();
    private int[] _cx0 = Array.Empty<int>(), _cy0 = Array.Empty<int>(), _cx1 = Array.Empty<int>(), _cy1 = Array.Empty<int>();
    private int[] _large = Array.Empty<int>();
    private int[] _largeRank = Array.Empty<int>();

    // Entries before (bucket, shape, cell) and after the counting sort by bucket.
    private int[] _entryBucket = Array.Empty<int>(), _entryShape = Array.Empty<int>(), _entryCx = Array.Empty<int>(), _entryCy = Array.Empty<int>();
    private int[] _sortedShape = Array.Empty<int>(), _sortedCx = Array.Empty<int>(), _sortedCy = Array.Empty<int>();
    // Box corners in entry order, so the inner loop rejects far pairs reading memory in sequence.
    private float[] _sMinX = Array.Empty<float>(), _sMinY = Array.Empty<float>(), _sMaxX = Array.Empty<float>(), _sMaxY = Array.Empty<float>();
    private int[] _bucketStart = Array.Empty<int>(), _cursor = Array.Empty<int>();
    // Buckets up to this size are compared pair by pair; larger ones are grouped by layer first.
    private const int SmallBucket = 12;
    private readonly int[] _layerCount = new int[32];
    private readonly int[] _groupLayer = new int[32];
    private readonly int[] _groupStart = new int[33];
    private int[] _tmpShape = Array.Empty<int>(), _tmpCx = Array.Empty<int>(), _tmpCy = Array.Empty<int>();
    private float[] _tmpMinX = Array.Empty<float>(), _tmpMinY = Array.Empty<float>(), _tmpMaxX = Array.Empty<float>(), _tmpMaxY = Array.Empty<float>();

    /// <summary>Pairs (i, j) of indices into <paramref name="shapes"/> whose boxes overlap and that may touch.</summary>
    public void FindPairs(ColliderShape[] shapes, int count, LayerTable layers, List<(int, int)> pairs)
    {
        pairs.Clear();
        Grow(ref _kind, count);
        Grow(ref _cx0, count); Grow(ref _cy0, count); Grow(ref _cx1, count); Grow(ref _cy1, count);
        Grow(ref _largeRank, count);

        long entries = 0;
        int largeCount = 0;
        const float inv = 1f / CellSize;
        for (int i = 0; i < count; i++)
        {
            ref readonly var s = ref shapes[i];
            if (!s.valid) { _kind[i] = Skip; continue; }
            double x0 = Math.Floor(s.box.min.X * inv), y0 = Math.Floor(s.box.min.Y * inv);
            double x1 = Math.Floor(s.box.max.X * inv), y1 = Math.Floor(s.box.max.Y * inv);
            double cells = (x1 - x0 + 1) * (y1 - y0 + 1);
            if (cells > MaxCellsPerShape || Math.Abs(x0) > MaxCellCoord || Math.Abs(y0) > MaxCellCoord
                || Math.Abs(x1) > MaxCellCoord || Math.Abs(y1) > MaxCellCoord)
            {
                _kind[i] = Large;
                Grow(ref _large, largeCount + 1);
                _largeRank[i] = largeCount;
                _large[largeCount++] = i;
                continue;
            }
            _kind[i] = Grid;
            _cx0[i] = (int)x0; _cy0[i] = (int)y0; _cx1[i] = (int)x1; _cy1[i] = (int)y1;
            entries += (long)cells;
        }

        int n = (int)entries;
        int buckets = 16;
        while (buckets < n * 2) buckets <<= 1;
        int mask = buckets - 1;
        Grow(ref _entryBucket, n); Grow(ref _entryShape, n); Grow(ref _entryCx, n); Grow(ref _entryCy, n);
        Grow(ref _sortedShape, n); Grow(ref _sortedCx, n); Grow(ref _sortedCy, n);
        Grow(ref _sMinX, n); Grow(ref _sMinY, n); Grow(ref _sMaxX, n); Grow(ref _sMaxY, n);
        Grow(ref _bucketStart, buckets + 1); Grow(ref _cursor, buckets);
        Array.Clear(_bucketStart, 0, buckets + 1);

        int e = 0;
        for (int i = 0; i < count; i++)
        {
            if (_kind[i] != Grid) continue;
            for (int cy = _cy0[i]; cy <= _cy1[i]; cy++)
                for (int cx = _cx0[i]; cx <= _cx1[i]; cx++)
                {
                    int b = Hash(cx, cy) & mask;
                    _entryBucket[e] = b; _entryShape[e] = i; _entryCx[e] = cx; _entryCy[e] = cy;
                    _bucketStart[b + 1]++;
                    e++;
                }
        }
        for (int b = 0; b < buckets; b++)
        {
            _bucketStart[b + 1] += _bucketStart[b];
            _cursor[b] = _bucketStart[b];
        }
        for (int k = 0; k < n; k++)
        {
            int at = _cursor[_entryBucket[k]]++;
            int i = _entryShape[k];
            _sortedShape[at] = i; _sortedCx[at] = _entryCx[k]; _sortedCy[at] = _entryCy[k];
            ref readonly var box = ref shapes[i].box;
            _sMinX[at] = box.min.X; _sMinY[at] = box.min.Y; _sMaxX[at] = box.max.X; _sMaxY[at] = box.max.Y;
        }

        for (int b = 0; b < buckets; b++)
        {
            int start = _bucketStart[b], end = _bucketStart[b + 1];
            if (end - start < 2) continue;
            if (end - start <= SmallBucket)
            {
                for (int u = start; u < end; u++)
                    for (int v = u + 1; v < end; v++) TestPair(u, v, shapes, layers, pairs);
                continue;
            }
            // A crowded bucket: group its entries by layer and compare only groups whose layers meet, so a swarm
            // of shots that ignore each other costs nothing among themselves.
            int groups = GroupByLayer(start, end, shapes);
            for (int ga = 0; ga < groups; ga++)
            {
                int aStart = _groupStart[ga], aEnd = _groupStart[ga + 1], aLayer = _groupLayer[ga];
                for (int gb = ga; gb < groups; gb++)
                {
                    if (!layers.MayTouch(aLayer, _groupLayer[gb])) continue;
                    int bStart = _groupStart[gb], bEnd = _groupStart[gb + 1];
                    for (int u = aStart; u < aEnd; u++)
                        for (int v = ga == gb ? u + 1 : bStart; v < bEnd; v++) TestPair(u, v, shapes, layers, pairs);
                }
            }
        }

        for (int r = 0; r < largeCount; r++)
        {
            int i = _large[r];
            for (int j = 0; j < count; j++)
            {
                if (j == i || _kind[j] == Skip) continue;
                if (_kind[j] == Large && _largeRank[j] <= r) continue; // that pair was tested from the other side
                if (ColliderShape.MayTouch(in shapes[i], in shapes[j], layers)) pairs.Add((i, j));
            }
        }
    }

    private void TestPair(int u, int v, ColliderShape[] shapes, LayerTable layers, List<(int, int)> pairs)
    {
        // Non-short-circuit on purpose: one well-predicted branch instead of four random ones.
        if (!((_sMinX[u] < _sMaxX[v]) & (_sMinX[v] < _sMaxX[u]) & (_sMinY[u] < _sMaxY[v]) & (_sMinY[v] < _sMaxY[u]))) return;
        int cx = _sortedCx[u], cy = _sortedCy[u];
        if (_sortedCx[v] != cx || _sortedCy[v] != cy) return; // another cell sharing the bucket
        int i = _sortedShape[u], j = _sortedShape[v];
        if (cx != Math.Max(_cx0[i], _cx0[j]) || cy != Math.Max(_cy0[i], _cy0[j])) return;
        // Keep the pair in shape order whatever order the layer grouping put the entries in.
        if (ColliderShape.MayTouch(in shapes[i], in shapes[j], layers)) pairs.Add(i < j ? (i, j) : (j, i));
    }

    /// <summary>Reorders one bucket's entries by layer (stable) and fills the group table; returns the group count.</summary>
    private int GroupByLayer(int start, int end, ColliderShape[] shapes)
    {
        Array.Clear(_layerCount);
        for (int u = start; u < end; u++) _layerCount[shapes[_sortedShape[u]].layer]++;
        int groups = 0, at = 0;
        for (int layer = 0; layer < 32; layer++)
        {
            int c = _layerCount[layer];
            if (c == 0) continue;
            _groupLayer[groups] = layer;
            _groupStart[groups] = start + at;
            _layerCount[layer] = at; // becomes the write cursor
            at += c;
            groups++;
        }
        _groupStart[groups] = end;
        int n = end - start;
        Grow(ref _tmpShape, n); Grow(ref _tmpCx, n); Grow(ref _tmpCy, n);
        Grow(ref _tmpMinX, n); Grow(ref _tmpMinY, n); Grow(ref _tmpMaxX, n); Grow(ref _tmpMaxY, n);
        for (int u = start; u < end; u++)
        {
            int k = _layerCount[shapes[_sortedShape[u]].layer]++;
            _tmpShape[k] = _sortedShape[u]; _tmpCx[k] = _sortedCx[u]; _tmpCy[k] = _sortedCy[u];
            _tmpMinX[k] = _sMinX[u]; _tmpMinY[k] = _sMinY[u]; _tmpMaxX[k] = _sMaxX[u]; _tmpMaxY[k] = _sMaxY[u];
        }
        Array.Copy(_tmpShape, 0, _sortedShape, start, n); Array.Copy(_tmpCx, 0, _sortedCx, start, n); Array.Copy(_tmpCy, 0, _sortedCy, start, n);
        Array.Copy(_tmpMinX, 0, _sMinX, start, n); Array.Copy(_tmpMinY, 0, _sMinY, start, n);
        Array.Copy(_tmpMaxX, 0, _sMaxX, start, n); Array.Copy(_tmpMaxY, 0, _sMaxY, start, n);
        return groups;
    }

    private static int Hash(int cx, int cy)
    {
        uint h = (uint)cx * 0x9E3779B1u ^ (uint)cy * 0x85EBCA77u;
        h ^= h >> 15;
        return (int)h;
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (array.Length >= needed) return;
        Array.Resize(ref array, Math.Max(needed, Math.Max(16, array.Length * 2)));
    }
}
