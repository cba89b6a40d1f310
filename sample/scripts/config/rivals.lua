-- Whom the party can meet in the arena: other players' heroes and mounts at a level, or monsters. "exp" and "loot" are
-- the prize.

local GOLD, GEM = 2, 3

return {
    {
        name = "Grum's gang", portrait = "ogre", rank = 1, monsters = { 102, 103, 103, 105 },
        exp = 30, loot = { { item = GOLD, count = 25 } },
    },
    {
        name = "The Red Beards", portrait = "rook", rank = 2, level = 1, heroes = { 1, 5, 2 }, mounts = { 1 },
        exp = 60, loot = { { item = GOLD, count = 50 }, { item = GEM, count = 2 } },
    },
    {
        name = "The Dawn Guard", portrait = "wolf", rank = 4, level = 6, heroes = { 5, 1, 3, 4 }, mounts = { 1, 2 },
        exp = 200, loot = { { item = GOLD, count = 150 }, { item = GEM, count = 8 } },
    },
}
