-- The quests, in chapters. Each counts one thing up to its `goal`: visits to a `map`, kills of a `monster`, the most
-- of an `item` ever owned, or else the party's level. Only the scripts read this.

local GOLD, GEM = 2, 3

return {
    {
        name = "Exploring",
        { id = 1, title = "Come to the vale", map = 1, goal = 1, reward = GOLD, count = 50 },
        { id = 2, title = "Enter the cave", map = 2, goal = 1, reward = GOLD, count = 80 },
        { id = 3, title = "Brave the crypt", map = 11, goal = 1, reward = GEM, count = 3 },
        { id = 4, title = "Visit the arena", map = 20, goal = 1, reward = GEM, count = 3 },
    },
    {
        name = "Hunting",
        { id = 11, title = "Squash slimes", monster = 101, goal = 10, reward = GOLD, count = 60 },
        { id = 12, title = "Drive off boars", monster = 102, goal = 5, reward = GOLD, count = 90 },
        { id = 13, title = "Rout the goblins", monster = 103, goal = 8, reward = GEM, count = 2 },
        { id = 14, title = "Fell the ogre", monster = 110, goal = 1, reward = GEM, count = 5 },
        { id = 15, title = "Topple the golem", monster = 111, goal = 1, reward = GEM, count = 10 },
    },
    {
        name = "Prospering",
        { id = 21, title = "Stock up on wood", item = 11, goal = 20, reward = GOLD, count = 40 },
        { id = 22, title = "Stock up on stone", item = 12, goal = 20, reward = GOLD, count = 40 },
        { id = 23, title = "Fill the purse", item = GOLD, goal = 500, reward = GEM, count = 2 },
        { id = 24, title = "Reach level five", goal = 5, reward = GEM, count = 5 },
    },
}
