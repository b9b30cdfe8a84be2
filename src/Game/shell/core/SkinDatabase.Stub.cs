// Placeholder until the skin table is built: only what the game record calls.
public partial class SkinDatabase
{
    public void Init(string gameName) { }
}
