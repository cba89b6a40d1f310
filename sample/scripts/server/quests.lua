-- How far the quests of config.quests have come, and their rewards. Emits "quests_changed".

local bag = require "server.bag"
local chapters = require "config.quests"
local events = require "core.events"
local player = require "server.player"
local save = require "server.save"

local quests = {}

local state = save.section("quest_book", { progress = {}, claimed = {} })
local all = {}
for _, chapter in ipairs(chapters) do
    table.move(chapter, 1, #chapter, #all + 1, all)
end

--- Every quest, chapter after chapter.
function quests.all()
    return all
end

function quests.progress(quest)
    return state.progress[quest.id] or 0
end

function quests.is_claimed(quest)
    return state.claimed[quest.id] == true
end

function quests.can_claim(quest)
    return quests.progress(quest) == quest.goal and not quests.is_claimed(quest)
end

--- How many of a list of quests pass a test, such as `can_claim`.
function quests.count(list, test)
    local count = 0
    for _, quest in ipairs(list) do
        count = count + (test(quest) and 1 or 0)
    end
    return count
end

function quests.claim(quest)
    if quests.can_claim(quest) then
        state.claimed[quest.id] = true
        bag.add({ [quest.reward] = quest.count })
        events.emit("quests_changed")
    end
end

--- Raises the progress of each quest for which `measure` answers a higher number.
local function advance(measure)
    for _, quest in ipairs(all) do
        local reached = math.min(measure(quest) or 0, quest.goal)
        if reached > quests.progress(quest) then
            state.progress[quest.id] = reached
            save.touch()
            events.emit("quests_changed")
        end
    end
end

local function take_stock()
    advance(function(quest)
        if quest.item then
            return bag.count(quest.item)
        end
        return not quest.map and not quest.monster and player.level()
    end)
end

events.on("bag_changed", take_stock)
events.on("world_entered", take_stock)
events.on("map_entered", function(map_id)
    advance(function(quest)
        return quest.map == map_id and quests.progress(quest) + 1
    end)
end)
events.on("monster_killed", function(_, monster_id)
    advance(function(quest)
        return quest.monster == monster_id and quests.progress(quest) + 1
    end)
end)

return quests
