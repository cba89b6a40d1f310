-- What is said. The client has no such table: a story trigger only names a dialogue's number. A line is
-- { speaker, words }, and a speaker's model names the portrait.

local BRAM, WREN = { name = "Bram", model = "bram" }, { name = "Wren", model = "wren" }
local ILO, SELA = { name = "Ilo", model = "ilo" }, { name = "Sela", model = "sela" }
local MAREN, ODO = { name = "Captain Maren", model = "maren" }, { name = "Elder Odo", model = "odo" }

return {
    [1] = {
        { BRAM, "One more hour of road, and we sleep in real beds. Emberwick has the best inn in the land!" },
        { WREN, "Hush. Something big is moving up ahead." },
    },
    [2] = {
        { ILO, "That was an ogre. And he came from the village." },
        { SELA, "Then somebody there needs us. North, quickly!" },
    },
    [3] = {
        { MAREN, "Stand with me, travellers! That brute has driven the boars wild." },
    },
    [4] = {
        { MAREN, "Well fought. My post is here on the road, but Emberwick is just past this fence." },
        { MAREN, "Find Elder Odo in the square. And do not count on that inn." },
        { MAREN, "Should you ever need my lance, send for me with forty gold. Until then, the road is mine." },
    },

    welcome = {
        { ODO, "Welcome to Emberwick, or what Grum the ogre has left of it." },
        { ODO, "Stand by a tree or a rock and your friends will set to work. Bring wood and stone for the inn." },
        { ODO, "Take this for your trouble. It is all that he did not sit on." },
    },
    advice_inn = { { ODO, "The inn first! There are apple trees east of the gate, and stone by the mines out west." } },
    advice_fog = {
        { ODO, "A roof at last! Rook the mercenary will work for anyone who has an inn to come home to." },
        { ODO, "Over the river, to the north-east, a warden keeps the fog. He likes wood and ore." },
    },
    advice_ogre = { { ODO, "Grum sleeps in the ruin at the end of the north road. Do wake him for me." } },
    thanks = { { ODO, "Emberwick will not forget you. Stay as long as you like." } },
}
