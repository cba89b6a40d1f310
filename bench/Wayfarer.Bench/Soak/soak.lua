-- The soak's hand among the sample's scripts. It runs once in each Lua state, and answers the functions below.

local bag = require "server.bag"
local events = require "core.events"
local flow = require "game.flow"
local player = require "server.player"
local screens = require "ui.screens"
local sound = require "game.sound"
local text = require "core.text"
local travel = require "game.travel"
local tutorial = require "game.tutorial"
local world = require "game.world"

local WORLD_MAPS = { 1, 2 }
-- The pool keeps a source for the most sounds that ever played at once. The game keeps a sound at least 0.12 s from
-- itself (only the short blows come sooner), and the longest, the fanfare, holds its source 1.35 s: so none overlaps
-- itself more than twelve times, and with twelve of each the pool is as large after one count as after the other.
local VOICES_OF_EACH_SOUND = 12
local GIFT = { [bag.GOLD] = 300, [bag.GEM] = 5, [bag.WOOD] = 20, [bag.STONE] = 20, [bag.ORE] = 10, [bag.BERRIES] = 10 }

local may_restart = false

-- A question's other answer takes the place of quitting, and of a restart that is not wanted just now.
local confirm = screens.confirm
function screens.confirm(question)
    local is_unwanted_restart = not may_restart and question.yes == text.get("Restart")
    if is_unwanted_restart or question.on_yes == Native.CS4Lua.ApplicationQuit then
        question.on_yes = question.on_no
    elseif question.on_no == Native.CS4Lua.ApplicationQuit then
        question.on_no = question.on_yes
    end
    confirm(question)
end

local function upvalue(closure, wanted)
    for index = 1, math.huge do
        local name, value = debug.getupvalue(closure, index)
        if assert(name, wanted) == wanted then
            return value
        end
    end
end

local soak = { is_running = world.is_running, can_travel = travel.is_possible, show_title = flow.show_title }

function soak.allow_restarts(is_allowed)
    may_restart = is_allowed
end

function soak.switch_map(roll)
    travel.switch_map(WORLD_MAPS[roll % #WORLD_MAPS + 1])
end

function soak.teleport(position)
    travel.teleport(position)
end

--- For the title screen.
function soak.skip_prologue()
    if player.is_in_prologue() then
        player.set_story('{"storyIndex":3}')
    end
end

function soak.play_every_sound()
    for _, id in pairs(upvalue(sound.play, "IDS")) do
        for _ = 1, VOICES_OF_EACH_SOUND do
            Native.Orvel.AudioManager.Instance:PlayById(id)
        end
    end
end

--- Whether the screen of that name is open; one that is still loading is not.
function soak.is_open(name)
    return screens.find(name) ~= nil
end

--- For the title screen: the tutorial would shut out every press but those of its own.
function soak.finish_tutorial()
    tutorial.finish()
end

function soak.give()
    bag.add(GIFT)
end

--- The names of the open screens, from back to front.
function soak.open_screens()
    local names = {}
    for place, screen in ipairs(upvalue(screens.find, "stack")) do
        names[place] = screen.name
    end
    return table.concat(names, ", ")
end

--- How many listeners each event has.
function soak.listeners()
    local counts = {}
    for name, list in pairs(upvalue(events.emit, "listeners")) do
        counts[name] = #list
    end
    return counts
end

return soak
