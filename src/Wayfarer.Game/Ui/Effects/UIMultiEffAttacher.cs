/*
 * Spawns copies of one effect under the parents of each node, and starts or stops them by index.
 * Nodes with InitOnAwake are built when the component is created; the others are built by
 * _TryInit, which a request to play also runs. Each node keeps two lists in step, the copies and
 * their particle emitters, so one index serves both. Destroying the component tears the nodes
 * down.
 */
namespace Wayfarer.Ui;

/// <summary>Puts a copy of an effect under each of several parents, and plays them singly or together.</summary>
public class UIMultiEffAttacher : Behaviour
{
    public Node[] Nodes = [];

    /// <summary>
    /// An index outside Nodes finds no node, so the call does nothing.
    /// </summary>
    public void Play(bool isPlay, int nodeIdx, int effIdx) => Nodes.ElementAtOrDefault(nodeIdx)?.Play(isPlay, effIdx);

    public void PlayAll(bool isPlay, int nodeIdx) => Nodes.ElementAtOrDefault(nodeIdx)?.PlayAll(isPlay);

    /// <summary>Builds the nodes that wait for their first use.</summary>
    public void _TryInit() => Array.ForEach(Nodes, node => node._TryInit());

    protected override void OnCreated()
    {
        foreach (var node in Nodes.Where(node => node.InitOnAwake))
            node.Build();
    }

    protected override void OnDestroyed() => Array.ForEach(Nodes, node => node.TearDown());

    /// <summary>One effect and the parents that each get a copy of it.</summary>
    [Stored]
    public class Node
    {
        public SceneObject? _prefab;

        /// <summary>The copies take <see cref="EffectPos"/> and <see cref="EffectScale"/>.</summary>
        public bool ChangeEffTransform;

        public Vector3 EffectPos;
        public Vector3 EffectScale;

        /// <summary>A copy is played by activating it rather than through its particles.</summary>
        public bool GameObjectCtrl;

        [ScriptHidden] public bool InitOnAwake = true;
        public bool _beginStop;
        public List<SceneObject?> EffectParents = [];
        [Transient] public readonly List<ParticleEmitter?> _particles = [];
        [Transient] public readonly List<SceneObject> _gameObjects = [];
        [Transient] public bool _isInited;

        public void _TryInit()
        {
            // Nodes with InitOnAwake are left alone here, even if their build at creation found no
            // parents or no live prefab.
            if (!_isInited && !InitOnAwake)
                Build();
        }

        internal void Build()
        {
            if (EffectParents.Count == 0 || !_prefab.IsAlive())
                return;

            // Set only past the check above, so a waiting node that lacked its prefab or parents
            // tries again on a later call.
            _isInited = true;
            for (var i = 0; i < EffectParents.Count; i++)
            {
                // With three live parents and three copies already made, the count is above each
                // i, so a second build adds nothing.
                if (EffectParents[i] is { } parent && parent.IsAlive() && _gameObjects.Count <= i)
                    Attach(_prefab, parent);
            }

            if (_beginStop)
                PlayAll(false);
        }

        internal void PlayAll(bool isPlay)
        {
            if (isPlay)
                _TryInit();
            for (var i = 0; i < _gameObjects.Count; i++)
                Play(isPlay, i);
        }

        internal void Play(bool isPlay, int index)
        {
            // Only a request to play builds the copies; a stop on an unbuilt node finds no copy
            // and returns.
            if (isPlay)
                _TryInit();
            if (_gameObjects.ElementAtOrDefault(index) is not { } effect || !effect.IsAlive())
                return;

            if (GameObjectCtrl)
            {
                // Switched off first in any case: that is what restarts it.
                effect.SetActive(false);
                effect.SetActive(isPlay);
            }
            else if (isPlay)
            {
                _particles[index]?.Play();
            }
            else
            {
                _particles[index]?.Stop();
            }
        }

        internal void TearDown()
        {
            for (var i = _gameObjects.Count - 1; i >= 0; i--)
                _gameObjects[i].Destroy();
            _gameObjects.Clear();
            _particles.Clear();
            // Lets _TryInit build a waiting node again now that its copies are gone.
            _isInited = false;
        }

        private void Attach(SceneObject template, SceneObject parent)
        {
            var effect = template.Instantiate(parent.Transform);
            effect.Name = template.Name;
            if (ChangeEffTransform)
                (effect.Transform.LocalPosition, effect.Transform.LocalScale) = (EffectPos, EffectScale);
            _gameObjects.Add(effect);
            // Added even when null, so that _particles keeps the same indexes as _gameObjects.
            _particles.Add(effect.GetComponentInChildren<ParticleEmitter>(includeInactive: true));
        }
    }
}
