-- The player: the party's name and level, where it stands, and the client's story record.

local bag = require "server.bag"
local json = require "core.json"
local save = require "server.save"

local FIRST_MAP, PROLOGUE_MAP = 1, 3
local STORY_AFTER_PROLOGUE = 3
local EXPERIENCE_STEP = 50

local player = {}

local state = save.section("player", {
    name = "Wayfarers",
    place = { map = FIRST_MAP },
    story = '{"storyIndex":0}',
})

function player.name()
    return state.name
end

function player.rename(name)
    state.name = name
    save.touch()
end

--- The level, and how much of the way to the next is done (0 to 1). Each level takes one step more than the last.
function player.level()
    local level, experience = 1, bag.count(bag.EXPERIENCE)
    while experience >= level * EXPERIENCE_STEP do
        experience = experience - level * EXPERIENCE_STEP
        level = level + 1
    end
    return level, experience / (level * EXPERIENCE_STEP)
end

--- { map, x, y }. Without x and y, it is the map's own starting point.
function player.place()
    return player.is_in_prologue() and { map = PROLOGUE_MAP } or state.place
end

function player.set_place(map, x, y)
    if map ~= PROLOGUE_MAP then
        state.place = { map = map, x = x, y = y }
        save.touch()
    end
end

--- The client's record of the story, a JSON text.
function player.story()
    return state.story
end

function player.is_in_prologue()
    return json.decode(state.story).storyIndex < STORY_AFTER_PROLOGUE
end

function player.set_story(record)
    state.story = record
    save.touch()
end

return player
