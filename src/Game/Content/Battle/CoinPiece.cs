using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The coin that flies from the castle to the coin counter: the gold "Coin" mesh with its own sound.</summary>
public static class CoinPiece
{
    /// <summary>The coin template, "CoinEffect", as the coin pool copies it.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(PoolConfig.coinEffect);
        root.SetActive(false);
        root.AddComponent<MeshFilter>().mesh = MeshLibrary.CreateMesh(MeshNames.Coin);
        root.AddComponent<MeshRenderer>().SharedMaterial = new Material("Coin");
        AudioSourceCtrl sound = CastlePieces.Sound(root, AudioName.Coin);
        CoinMove coin = root.AddComponent<CoinMove>();
        coin.audioCtrl = sound;
        root.SetActive(true);
        return root;
    }
}
