namespace Engine.UI;

/// <summary>
/// Runs the layout of every enabled layout group and size fitter: for each axis (widths first,
/// since a wrapped text's height depends on its width), preferred sizes bottom-up, then sizes
/// and places top-down.
/// </summary>
internal static class UiLayout
{
    static Behaviour[] nodes = new Behaviour[32];
    static int[] depths = new int[32];

    public static void Rebuild()
    {
        int n = Gather();
        if (n == 0) return;
        for (int axis = 0; axis < 2; axis++)
        {
            for (int i = n - 1; i >= 0; i--)
                if (nodes[i] is LayoutGroup g) g.Calculate(axis);
            for (int i = 0; i < n; i++)
            {
                if (nodes[i] is ContentSizeFitter f) f.Apply(axis);
                else if (nodes[i] is LayoutGroup g) g.Arrange(axis);
            }
        }
        Array.Clear(nodes, 0, n);
    }

    /// <summary>Collects the groups and fitters sorted by depth (shallowest first; a fitter before a group on the same object).</summary>
    static int Gather()
    {
        int n = LayoutGroup.Active.Count + ContentSizeFitter.Active.Count;
        if (n == 0) return 0;
        if (nodes.Length < n)
        {
            nodes = new Behaviour[Math.Max(n, nodes.Length * 2)];
            depths = new int[nodes.Length];
        }
        int k = 0;
        foreach (var f in ContentSizeFitter.Active) Insert(f, ref k);
        foreach (var g in LayoutGroup.Active) Insert(g, ref k);
        return k;
    }

    static void Insert(Behaviour b, ref int count)
    {
        int depth = 0;
        for (var t = b.Transform.Parent; t != null; t = t.Parent) depth++;
        int at = count++;
        while (at > 0 && depths[at - 1] > depth)
        {
            nodes[at] = nodes[at - 1];
            depths[at] = depths[at - 1];
            at--;
        }
        nodes[at] = b;
        depths[at] = depth;
    }
}
